namespace Rollway.Engine.Services;

/// <summary>
/// One stored preference. Floats are kept as their bit pattern so that equality is exact
/// (0 and -0 differ, NaN equals itself) and nothing is lost on the way to the file.
/// </summary>
internal readonly record struct PreferenceValue(bool IsFloat, int Bits)
{
    public static PreferenceValue FromInt(int value) => new(false, value);

    public static PreferenceValue FromFloat(float value) => new(true, BitConverter.SingleToInt32Bits(value));

    public float Float => BitConverter.Int32BitsToSingle(Bits);
}
