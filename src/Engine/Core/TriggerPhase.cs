/*
 * Tells the beginning, continuation and end of a trigger contact apart.
 */
namespace Rollway.Engine;

public enum TriggerPhase { Enter, Stay, Exit }
