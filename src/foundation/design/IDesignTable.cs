namespace Varnhold.Utility.Design;

/// <summary>A design table, whatever its kind of row.</summary>
public interface IDesignTable
{
    string Name { get; }
    Type RowType { get; }
    int NumData { get; }

    bool HasData(int id);

    /// <summary>Fills the table from its text: one JSON object whose members are the rows, in order.</summary>
    /// <exception cref="FormatException">The text is malformed; the message says in which row and column.</exception>
    void SetData(string jsonString);
}
