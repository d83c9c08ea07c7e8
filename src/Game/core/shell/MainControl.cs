using Rollway.Engine;
using Rollway.Engine.Audio;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Shell;

/// <summary>
/// The persistent app object's controller: loads the progress once when the object is made, keeps the
/// current level and the attempt rating, launches levels, answers Back with the quit dialog and saves
/// whenever the application may be about to go away.
/// </summary>
public sealed class MainControl : Component
{
    public GameData gameData = new();
    public int stage_num;
    public int star_num;

    /// <summary>False for a second copy that removed itself when the menu was loaded again.</summary>
    public bool IsOriginal { get; private set; }

    protected override void Awake()
    {
        var existing = FindWithTag(SceneTags.Main);
        if (existing != null && existing != GameObject)
        {
            // The menu scene was loaded again: the first app object keeps its state, music and ads.
            Destroy(GameObject);
            return;
        }
        IsOriginal = true;
        LoadGameData();
        if (gameData.stage_num == 0) gameData.ApplyDefaults();
        var music = GetComponent<AudioSource>();
        if (music != null)
        {
            if (gameData.music_condition == 1) music.Play();
            else music.Stop();
        }
    }

    protected override void Start() => World.KeepAcrossScenes(GameObject);

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        var dialog = FindWithTag(SceneTags.QuitDialog);
        if (dialog != null) dialog.Transform.LocalScale = System.Numerics.Vector3.One;
    }

    public void LoadGameData()
    {
        var prefs = World.Prefs;
        gameData.stage_num = prefs.GetInt(ProgressKeys.ReachedLevel);
        gameData.sound_condition = prefs.GetInt(ProgressKeys.Sound);
        gameData.music_condition = prefs.GetInt(ProgressKeys.Music);
        // A counter that is not a number (NaN would never pass 5) reads as 0, as an absent one does.
        float adCounter = prefs.GetFloat(ProgressKeys.AdCounter);
        gameData.admobCnt = float.IsFinite(adCounter) ? adCounter : 0f;
        for (int i = 0; i < GameData.Slots; i++) gameData.star_num[i] = prefs.GetInt(ProgressKeys.Rating(i));
        gameData.star_total = gameData.SumOfRatings();
    }

    /// <summary>Writes the record; the engine puts it on disk at the end of the frame.</summary>
    public void SaveGameData()
    {
        var prefs = World.Prefs;
        prefs.SetInt(ProgressKeys.ReachedLevel, gameData.stage_num);
        prefs.SetInt(ProgressKeys.Sound, gameData.sound_condition);
        prefs.SetInt(ProgressKeys.Music, gameData.music_condition);
        prefs.SetFloat(ProgressKeys.AdCounter, gameData.admobCnt);
        for (int i = 0; i < GameData.Slots; i++) prefs.SetInt(ProgressKeys.Rating(i), gameData.star_num[i]);
        gameData.star_total = gameData.SumOfRatings();
        prefs.SetInt(ProgressKeys.RatingTotal, gameData.star_total);
    }

    /// <summary>Sets the current level and loads the play scene; neither checks the number nor saves.</summary>
    public void PlayGame(int level)
    {
        stage_num = level;
        World.Scenes.Load(SceneNames.Play);
    }

    /// <summary>Applies the first-run values when nothing was reached yet, then saves.</summary>
    public void ResetData()
    {
        if (gameData.stage_num == 0) gameData.ApplyDefaults();
        SaveGameData();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && IsOriginal) SaveAndFlush();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused && IsOriginal) SaveAndFlush();
    }

    protected override void OnApplicationQuit()
    {
        if (IsOriginal) SaveAndFlush();
    }

    // The process may end right after these hooks, so the store writes its file now.
    private void SaveAndFlush()
    {
        SaveGameData();
        World.Prefs.Save();
    }
}
