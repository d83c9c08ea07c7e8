using Rollway.Engine;
using Rollway.Engine.UI;

namespace Rollway.Game.Core.Shell;

/// <summary>The look the menu, the result scene and the ad overlay share: their buttons, backdrop and title colour.</summary>
internal static class ShellLook
{
    /// <summary>A plain button: black caption, 40 high.</summary>
    public static readonly ButtonStyle Button = new("button", Color.Black, 40f);

    public static readonly Color Background = new(0.98f, 0.94f, 0.86f);

    public static readonly Color Title = new(0.35f, 0.22f, 0.12f);
}
