namespace Varnhold.EcsComponent;

/// <summary>State that every client of a match must agree on.</summary>
public interface IChecksummed
{
    /// <summary>Writes the simulated fields, and nothing that depends on who is watching or what is drawn.</summary>
    void WriteState(StateWriter state);
}
