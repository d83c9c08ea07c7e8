namespace Rollway.Engine.UI;

/// <summary>The press that went down on the object was released, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
