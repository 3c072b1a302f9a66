namespace Varnhold.Attributes;

/// <summary>One value of a match entity.</summary>
public interface IAttribute<T>
{
    T Value { get; set; }
}

/// <summary>A value that buffs can change: its owner writes the raw value and the buff pass writes the offset.</summary>
public interface IBuffedAttribute<T> : IAttribute<T>
{
    event Action<T>? OnChangedRawValue;

    event Action<T>? OnChangedOffsetValue;

    T RawValue { get; set; }

    T OffsetValue { get; set; }

    /// <summary>Drops the offset, without raising an event.</summary>
    void Reset();
}
