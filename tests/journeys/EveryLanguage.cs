namespace Varnhold.Journeys.Tests;

/// <summary>The rows of a journey that must hold in each language of the interface.</summary>
public sealed class EveryLanguage : TheoryData<LanguageType>
{
    public EveryLanguage()
        : base(Enum.GetValues<LanguageType>()) { }
}
