namespace Rollway.Game.Core.Play.Meters;

/// <summary>How the meters turn a fraction times a maximum into the whole amount they show.</summary>
internal static class MeterRounding
{
    /// <summary>To the nearest whole number, halves to the even neighbour (2.5 → 2, 7.5 → 8).</summary>
    public static int Rounded(float amount) => (int)MathF.Round(amount, MidpointRounding.ToEven);

    /// <summary>The fraction dropped, toward zero.</summary>
    public static int Truncated(float amount) => (int)amount;
}
