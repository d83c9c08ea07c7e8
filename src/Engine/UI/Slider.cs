namespace Rollway.Engine.UI;

/// <summary>A meter the host draws as a bar filled up to <see cref="Value"/> from the left; code sets the value.</summary>
public sealed class Slider : Component
{
    private float _min;
    private float _max = 1f;
    private float _value;

    public float MinValue
    {
        get => _min;
        set
        {
            _min = Finite(value);
            if (_max < _min) _max = _min;
            _value = Math.Clamp(_value, _min, _max);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = Finite(value);
            if (_min > _max) _min = _max;
            _value = Math.Clamp(_value, _min, _max);
        }
    }

    /// <summary>The value, kept within <see cref="MinValue"/>..<see cref="MaxValue"/>.</summary>
    public float Value
    {
        get => _value;
        set => _value = Math.Clamp(Finite(value), _min, _max);
    }

    /// <summary>The value as a fraction of the range (0 when the range is empty).</summary>
    public float NormalizedValue
    {
        get => _max > _min ? (_value - _min) / (_max - _min) : 0f;
        set => Value = _min + Math.Clamp(Finite(value), 0f, 1f) * (_max - _min);
    }

    public bool Interactable { get; set; } = true;

    /// <summary>The colour of the filled length.</summary>
    public Color FillColor { get; set; } = Color.White;

    private static float Finite(float value) =>
        float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "a slider takes finite numbers");
}
