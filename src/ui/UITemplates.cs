/*
 * Fills the table in Resources that leads from a path to the method that builds its layout.
 * Register hands over each Build method itself and calls none of them, so no layout is made by
 * this code. A screen is found by the exact text of its path, so the text here and the text used
 * to ask for it must change together.
 */
namespace Varnhold.UI;

/// <summary>The path under which each screen's layout is found.</summary>
public static class UITemplates
{
    public static void Register()
    {
        // Where a path is a constant of another class, such as StageUI.Path, both sides share it;
        // the compiler cannot check the paths written out here.
        var resources = Resources.Instance;
        resources.RegisterTemplate("Room/HeroInfoPanel", HeroInfoLayout.Build);
        resources.RegisterTemplate("Room/HeroListPanel", HeroListLayout.Build);
        resources.RegisterTemplate("Room/SeasonResultUI", SeasonResultLayout.Build);
        resources.RegisterTemplate("Room/PlayerInfoPanel", PlayerInfoLayout.Build);
        resources.RegisterTemplate("Room/SocialPanel", SocialLayout.Build);
        resources.RegisterTemplate(SocialPlayerInfoUI.Path, SocialPlayerInfoLayout.Build);
        resources.RegisterTemplate("Room/RankPanel", RankLayout.Build);
        resources.RegisterTemplate("Room/SettingPanel", SettingLayout.Build);
        resources.RegisterTemplate(StageUI.Path, StageLayout.Build);
        resources.RegisterTemplate("Login/LoginUI", LoginLayout.Build);
        resources.RegisterTemplate("Room/LobbyModel", LobbyModelLayout.Build);
        resources.RegisterTemplate("Room/LobbyUI", LobbyLayout.Build);
        resources.RegisterTemplate(GameModeGuideUI.Path, GameModeGuideLayout.Build);
        resources.RegisterTemplate("Room/MatchPanel", MatchPanelLayout.Build);
        resources.RegisterTemplate("Room/SelectHeroPanel", SelectHeroLayout.Build);
        // A path need not resemble its layout's class: this one says ChangeName, the class
        // ChangeNickName.
        resources.RegisterTemplate("Room/ChangeName", ChangeNickNameLayout.Build);
        resources.RegisterTemplate(GameResultUI.Path, GameResultLayout.Build);
        resources.RegisterTemplate(LevelUpUI.Path, LevelUpLayout.Build);
        resources.RegisterTemplate(RewardPopups.OpenBoxPath, OpenBoxLayout.Build);
        resources.RegisterTemplate(RewardPopups.SkinPath, MergeSkinLayout.Build);
        resources.RegisterTemplate(RewardPopups.ExchangePath, ExchangeLayout.Build);
        resources.RegisterTemplate(StoreUI.Path, StoreLayout.Build);
        resources.RegisterTemplate(ConfirmPurchaseUI.Path, ConfirmPurchaseLayout.Build);
        resources.RegisterTemplate(GMToolUI.Path, GMToolLayout.Build);
    }
}
