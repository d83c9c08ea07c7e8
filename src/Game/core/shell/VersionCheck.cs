using System.Collections;
using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Play;

namespace Rollway.Game.Core.Shell;

/// <summary>
/// Fetches the store-listing page and looks for the running version in it; when it is missing, shows the
/// update dialog. Skipped entirely while the test switch is set.
/// </summary>
public sealed class VersionCheck : Component
{
    public string url = "";
    public bool isSamePlayStoreVersion;
    public bool isTestMode;

    protected override void Start()
    {
        if (isTestMode)
        {
            isSamePlayStoreVersion = true;
            return;
        }
        StartRoutine(PlayStoreVersionCheck());
    }

    public void Call_PlayStoreVersionCheck() => StartRoutine(PlayStoreVersionCheck());

    private IEnumerator PlayStoreVersionCheck()
    {
        var request = World.Web.Get(url);
        yield return request;
        if (request.Error != null)
        {
            World.Log.Warning(request.Error);
            yield break;
        }
        if (request.Text == null) yield break;
        string version = World.App.Version;
        bool same = request.Text.Contains(version, StringComparison.Ordinal);
        World.Log.Info(same ? "True" : "False");
        World.Log.Info(version);
        if (same)
        {
            isSamePlayStoreVersion = true;
            yield break;
        }
        var dialog = FindWithTag(SceneTags.UpdateDialog);
        if (dialog != null) dialog.Transform.LocalScale = Vector3.One;
    }
}
