namespace Rollway.Engine.UI;

/// <summary>How a button looks: its picture and its caption's colour and size (fitted to the button when none is given).</summary>
public sealed record ButtonStyle(string Sprite, Color CaptionColor, float? CaptionSize = null);
