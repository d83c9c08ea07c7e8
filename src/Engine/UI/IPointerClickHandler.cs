namespace Rollway.Engine.UI;

/// <summary>The pointer was pressed and released over the object without dragging.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
