namespace Varnhold.Utility.Design;

/// <summary>A row of a design table. Rows are shared by every reader and never change after loading.</summary>
public abstract class DesignDataBase
{
    [Column("id")]
    public int Id { get; init; }

    /// <summary>Derives whatever takes more than one plain column.</summary>
    protected internal virtual void OnParsed() { }
}
