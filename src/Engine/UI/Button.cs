namespace Rollway.Engine.UI;

/// <summary>
/// Runs <see cref="OnClick"/> when clicked while <see cref="Interactable"/>. It takes hits through a graphic
/// on its object (an <see cref="Image"/>); a button that is not interactable still takes the click, so
/// nothing under it is clicked, but does nothing. The host tints its image by its state: normal, hovered by
/// the pointer, pressed (held down with the pointer still on it) or disabled.
/// </summary>
public sealed class Button : Component, IPointerClickHandler
{
    public bool Interactable { get; set; } = true;

    /// <summary>The tint the host gives the button's image while interactable.</summary>
    public Color NormalColor { get; set; } = Color.White;

    /// <summary>The tint while the pointer rests on the button and nothing is held down.</summary>
    public Color HighlightedColor { get; set; } = new(0.9f, 0.9f, 0.9f, 1f);

    /// <summary>The tint while the button is held down with the pointer on it.</summary>
    public Color PressedColor { get; set; } = new(0.72f, 0.72f, 0.72f, 1f);

    /// <summary>The tint the host gives the button's image while not interactable.</summary>
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Keeps the pressed look while set: a button whose action waits a moment shows it was taken.</summary>
    public bool HoldPressedLook { get; set; }

    /// <summary>The tint for the current state.</summary>
    public Color Tint
    {
        get
        {
            if (!Interactable) return DisabledColor;
            if (HoldPressedLook) return PressedColor;
            var events = World.GetSystem<EventSystem>();
            if (events == null) return NormalColor;
            if (events.IsPressed(GameObject)) return PressedColor;
            return events.IsHovered(GameObject) ? HighlightedColor : NormalColor;
        }
    }

    public event Action? OnClick;

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (Interactable) OnClick?.Invoke();
    }
}
