using System.Collections;
using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Shared;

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

    /// <summary>Fetches the page and writes one log line that names the check, the page and what came of it.</summary>
    private IEnumerator PlayStoreVersionCheck()
    {
        var request = World.Web.Get(url);
        yield return request;
        if (request.Error != null)
        {
            World.Log.Warning($"version check: the store page {url} could not be fetched ({request.Error}); no update is offered");
            yield break;
        }
        if (request.Text == null)
        {
            World.Log.Warning($"version check: the store page {url} could not be read as text; no update is offered");
            yield break;
        }
        string version = World.App.Version;
        if (request.Text.Contains(version, StringComparison.Ordinal))
        {
            World.Log.Info($"version check: the store page {url} names the running version {version}; no update is offered");
            isSamePlayStoreVersion = true;
            yield break;
        }
        World.Log.Info($"version check: the store page {url} does not name the running version {version}; the update dialog is shown");
        var dialog = FindWithTag(SceneTags.UpdateDialog);
        if (dialog != null) dialog.Transform.LocalScale = Vector3.One;
    }
}
