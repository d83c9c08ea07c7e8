namespace Rollway.Game.Core.Shell;

/// <summary>Tags the shell looks objects up by.</summary>
internal static class ShellTags
{
    public const string Main = "main";
    public const string StageControl = "stage_control";
    public const string Stage = "stage";
    public const string SliderMp = "slider_mp";
    public const string QuitDialog = "panel_quit";
    public const string UpdateDialog = "panel_update";
}
