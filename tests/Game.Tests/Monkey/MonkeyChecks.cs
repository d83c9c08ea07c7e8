using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;
using Rollway.Game.Core.Shell;

namespace Rollway.Game.Tests.Monkey;

/// <summary>
/// What must hold after every frame whatever the player does: no hook failed, one app object, mana and health
/// within their meters, every transform and body finite, the game running again once an ad card closes, and the
/// reached level and the ratings never going down, within a launch or across launches.
/// </summary>
internal sealed class MonkeyChecks
{
    private readonly int[] _bestRatings = new int[GameData.Slots];
    private int _reached;
    private bool _cardWasShowing;

    /// <summary>Counted over every launch.</summary>
    public int CardsClosed { get; private set; }

    /// <summary>Scenes seen over every launch, by name.</summary>
    public HashSet<string> Scenes { get; } = new(StringComparer.Ordinal);

    /// <summary>A new launch: no card is on screen yet; the progress must come back at least as far as it was.</summary>
    public void Relaunched() => _cardWasShowing = false;

    /// <summary>What is wrong after this frame, or none.</summary>
    public string? Problem(MonkeyGame game)
    {
        var world = game.World;
        Scenes.Add(world.Scenes.ActiveScene);
        if (game.Log.Errors.Count > 0) return "a hook failed: " + game.Log.Errors[0];

        var apps = world.FindAllWithTag(SceneTags.Main).Count(o => o.IsAlive);
        if (apps != 1) return $"{apps} app objects";

        return Meters(world) ?? Transforms(world) ?? TimeAfterCard(game) ?? Progress(game.Main.gameData);
    }

    private static string? Meters(World world)
    {
        var mana = PlayLookups.ManaMeter(world);
        if (mana != null && (mana.mp < 0 || mana.mp > mana.max_mp || !float.IsFinite(mana.max_mp)))
            return $"mana {mana.mp} of {mana.max_mp}";
        var health = PlayLookups.HealthMeter(world);
        if (health != null && (health.hp < 0 || health.hp > health.max_hp || !float.IsFinite(health.max_hp)))
            return $"health {health.hp} of {health.max_hp}";
        return null;
    }

    private static string? Transforms(World world)
    {
        foreach (var obj in world.Objects)
        {
            if (!obj.IsAlive) continue;
            var t = obj.Transform;
            if (!Finite(t.Position) || !Finite(t.LocalScale) || !float.IsFinite(t.Rotation.X + t.Rotation.Y + t.Rotation.Z + t.Rotation.W))
                return $"{obj.Path} stands at {t.Position}, scale {t.LocalScale}, rotation {t.Rotation}";
            var body = obj.GetComponent<Rigidbody>();
            if (body != null && (!Finite(body.Velocity) || !Finite(body.AngularVelocity)))
                return $"{obj.Path} moves at {body.Velocity}, spins at {body.AngularVelocity}";
        }
        return null;
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>The game holds still under a card from the frame it appears; once it closes it runs again, unless paused.</summary>
    private string? TimeAfterCard(MonkeyGame game)
    {
        bool showing = game.AdsProvider.Showing != null;
        float scale = game.World.Time.TimeScale;
        bool wasShowing = _cardWasShowing;
        _cardWasShowing = showing;
        if (showing && scale != 0f) return $"an ad card is showing but the time scale is {scale}";
        if (!wasShowing || showing) return null;
        CardsClosed++;
        var pause = PlayLookups.Control(game.World)?.PanelPause;
        bool paused = pause != null && pause.ActiveInHierarchy;
        return scale == (paused ? 0f : 1f) ? null : $"an ad card closed and the time scale is {scale} (pause panel {(paused ? "shown" : "hidden")})";
    }

    private string? Progress(GameData data)
    {
        if (data.stage_num < _reached) return $"the reached level went down from {_reached} to {data.stage_num}";
        _reached = data.stage_num;
        for (int i = 0; i < _bestRatings.Length; i++)
        {
            if (data.star_num[i] < _bestRatings[i]) return $"the rating of level {i + 1} went down from {_bestRatings[i]} to {data.star_num[i]}";
            _bestRatings[i] = data.star_num[i];
        }
        return null;
    }
}
