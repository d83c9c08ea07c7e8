/*
 * Stores each pointer event with a short kind name in one list, in order of arrival; the other
 * properties are computed from that list on every read. Because it handles drags as well as
 * clicks, an element carrying it turns a long enough press into a drag.
 */
using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;

namespace Rollway.Engine.Tests.UI;

/// <summary>Handles every pointer event and records it.</summary>
internal sealed class PointerLog : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public List<(string Kind, PointerEventData Data)> Events { get; } = new();

    public IEnumerable<string> Kinds => Events.Select(e => e.Kind);

    /// <summary>
    /// Zero when nothing was dragged; four steps of (25, 10) give (100, 40).
    /// </summary>
    public Vector2 SumOfDragDeltas => Events.Where(e => e.Kind == "drag").Aggregate(Vector2.Zero, (s, e) => s + e.Data.Delta);

    public void OnPointerDown(PointerEventData eventData) => Events.Add(("down", eventData));
    public void OnPointerUp(PointerEventData eventData) => Events.Add(("up", eventData));
    public void OnPointerClick(PointerEventData eventData) => Events.Add(("click", eventData));
    public void OnBeginDrag(PointerEventData eventData) => Events.Add(("begin", eventData));
    public void OnDrag(PointerEventData eventData) => Events.Add(("drag", eventData));
    public void OnEndDrag(PointerEventData eventData) => Events.Add(("end", eventData));
    public void OnScroll(PointerEventData eventData) => Events.Add(("scroll", eventData));
}
