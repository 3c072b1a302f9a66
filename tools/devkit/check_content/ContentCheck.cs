using Varnhold.Engine;
using Varnhold.Foundation;
using Varnhold.Utility.Design;

namespace Varnhold.Devkit;

/// <summary>Loads all content through the game's own loaders, and holds it against what the rules and the code need.</summary>
internal static class ContentCheck
{
    /// <returns>The faults, each beginning with its file and, where there is one, its row.</returns>
    public static IReadOnlyList<string> Run(IContentSource content, string fontFolder)
    {
        using var scope = new ClientScope();
        using var entered = scope.Enter();
        var findings = new Findings();
        Resources.Instance.Source = content;

        // Without the tables and settings, every later check would only repeat the first fault.
        FileChecks.LoadTablesAndSettings(findings);
        if (findings.Faults.Count > 0)
            return findings.Faults;

        scope.Set(DesignManager.Load(table => AssetLoader.Load<TextAsset>(AssetPathDefine.DESIGN_ASSET + table)?.Text));
        GameCode.RegisterTemplates();
        FileChecks.LoadAssets(findings);
        HeroChecks.Run(findings);
        CombatChecks.Run(findings);
        MatchChecks.Run(findings);
        MapChecks.Run(findings);
        EconomyChecks.Run(findings);
        TextChecks.Run(findings, fontFolder);
        CodeChecks.Run(findings);
        return findings.Faults;
    }
}
