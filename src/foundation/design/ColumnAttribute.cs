namespace Varnhold.Utility.Design;

/// <summary>Fills a property of a row from a column of its table.</summary>
[AttributeUsage(AttributeTargets.Property)]
internal sealed class ColumnAttribute(string name, ColumnUnit unit = ColumnUnit.AsStored) : Attribute
{
    public string Name => name;
    public ColumnUnit Unit => unit;
}

/// <summary>How a stored whole number is read. Tables hold no fractions that could reach the simulation.</summary>
internal enum ColumnUnit
{
    AsStored,

    /// <summary>Hundredths, read as an exact decimal: 25 is 0.25.</summary>
    Hundredths,

    /// <summary>Hundredths of a second, read as frames: 5 is 1.5.</summary>
    Time,

    /// <summary>As <see cref="Time"/>, but a negative value means "for ever" and stays as it is.</summary>
    Lifetime,
}
