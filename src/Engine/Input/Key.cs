/*
 * Names the keys a host can pass to Input.Feed as pressed.
 */
namespace Rollway.Engine;

public enum Key
{
    Escape,
    F12,
    Space,
    Enter,
}
