namespace Varnhold.UI;

/// <summary>The path under which each screen's layout is found.</summary>
public static class UITemplates
{
    public static void Register()
    {
        var resources = Resources.Instance;
        resources.RegisterTemplate(StageUI.Path, StageLayout.Build);
        resources.RegisterTemplate("Login/LoginUI", LoginLayout.Build);
        resources.RegisterTemplate("Room/ChangeName", ChangeNickNameLayout.Build);
    }
}
