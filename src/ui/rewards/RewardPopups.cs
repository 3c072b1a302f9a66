namespace Varnhold.UI;

/// <summary>Makes the popups that show what a reply gave. Each raises its own event and goes when it is closed.</summary>
internal static class RewardPopups
{
    public const string OpenBoxPath = "Room/OpenBoxUI";
    public const string SkinPath = "Room/MergeSkinUI";
    public const string ExchangePath = "Room/ExchangePanel";

    public static OpenBoxUI OpenBox(OpenBoxServerEvent box, SceneObject? parent)
    {
        var popup = AssetLoader.Copy<OpenBoxUI>(OpenBoxPath, parent);
        popup.SetItem(box);
        popup.SetGachaId(box.BoxId);
        popup.Visible = true;
        return popup;
    }

    public static MergeSkinUI OpenSkin(int skinId, SceneObject? parent)
    {
        var popup = AssetLoader.Copy<MergeSkinUI>(SkinPath, parent);
        popup.Init(skinId);
        popup.Visible = true;
        return popup;
    }

    /// <summary>Null, and nothing is shown, when none of the exchanges gave up skin pieces.</summary>
    public static ExchangeUI? OpenExchange(IEnumerable<ExchangeEvent> exchanges, SceneObject? parent)
    {
        var popup = AssetLoader.Copy<ExchangeUI>(ExchangePath, parent);
        popup.SetData(exchanges);
        if (popup.ItemNum == 0)
        {
            popup.SceneObject.Destroy();
            return null;
        }
        popup.Visible = true;
        return popup;
    }
}
