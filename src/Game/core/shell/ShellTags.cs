/*
 * Aliases three tags from SceneTags, so a change there carries over here, and defines the two
 * dialog tags as its own literals.
 */
using Rollway.Game.Core.Play;

namespace Rollway.Game.Core.Shell;

/// <summary>Tags the shell looks objects up by.</summary>
internal static class ShellTags
{
    public const string Main = SceneTags.Main;
    public const string StageControl = SceneTags.StageControl;
    public const string Stage = SceneTags.Stage;
    public const string QuitDialog = "panel_quit";
    public const string UpdateDialog = "panel_update";
}
