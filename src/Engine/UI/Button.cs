namespace Rollway.Engine.UI;

/// <summary>
/// Runs <see cref="OnClick"/> when clicked while <see cref="Interactable"/>. It takes hits through a graphic
/// on its object (an <see cref="Image"/>); a button that is not interactable still takes the click, so
/// nothing under it is clicked, but does nothing.
/// </summary>
public sealed class Button : Component, IPointerClickHandler
{
    public bool Interactable { get; set; } = true;

    /// <summary>The tint the host gives the button's image while interactable.</summary>
    public Color NormalColor { get; set; } = Color.White;

    /// <summary>The tint the host gives the button's image while not interactable.</summary>
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The tint for the current state.</summary>
    public Color Tint => Interactable ? NormalColor : DisabledColor;

    public event Action? OnClick;

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (Interactable) OnClick?.Invoke();
    }
}
