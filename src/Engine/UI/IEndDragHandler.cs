namespace Rollway.Engine.UI;

/// <summary>A drag that began over the object was released.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
