namespace Varnhold.Attributes;

/// <summary>A raw value and a buff offset. In replace mode a written offset stands in for the raw value.</summary>
public abstract class AbstractBuffedAttribute<T>(T raw, bool isReplaced) : IBuffedAttribute<T>
{
    private T _rawValue = raw;
    private T _offsetValue = default!;

    public event Action<T>? OnChangedRawValue;

    public event Action<T>? OnChangedOffsetValue;

    public T Value
    {
        get =>
            !isReplaced ? GetCombinedValue()
            : IsSetBuff ? _offsetValue
            : _rawValue;
        set => RawValue = value;
    }

    public T RawValue
    {
        get => _rawValue;
        set
        {
            _rawValue = value;
            OnChangedRawValue?.Invoke(value);
        }
    }

    public T OffsetValue
    {
        get => _offsetValue;
        set
        {
            _offsetValue = value;
            IsSetBuff = isReplaced;
            OnChangedOffsetValue?.Invoke(value);
        }
    }

    /// <summary>Whether a buff has replaced the value since the last reset.</summary>
    protected bool IsSetBuff { get; private set; }

    public void Reset()
    {
        _offsetValue = default!;
        IsSetBuff = false;
    }

    protected abstract T GetCombinedValue();
}
