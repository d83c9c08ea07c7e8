using System.Numerics;
using Rollway.Desktop.E2E.Support;

namespace Rollway.Desktop.E2E.Window;

/// <summary>A tap at a point of the screen and what it must show; points are fractions of the screen.</summary>
internal sealed record MouseTap(Vector2 At, StepEffect Shows);
