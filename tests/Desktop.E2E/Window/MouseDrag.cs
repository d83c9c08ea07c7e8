using System.Numerics;
using Rollway.Desktop.E2E.Support;

namespace Rollway.Desktop.E2E.Window;

/// <summary>A drag from one point of the screen to another and what it must show; points are fractions of the screen.</summary>
internal sealed record MouseDrag(Vector2 From, Vector2 To, StepEffect Shows);
