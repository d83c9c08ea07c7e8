/*
 * Names the touch stages that Input.GetTouch derives from button edges and movement.
 */
namespace Rollway.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended }
