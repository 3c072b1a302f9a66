namespace Varnhold.Utility.Network;

/// <summary>The screens to which the response policy may send the player. Start-up puts one in the scope.</summary>
public interface IScreenNavigator
{
    /// <summary>To the log-in screen, leaving the logo's scene as it is.</summary>
    void GoToLogo();

    void GoToLogin();

    void GoToLobby();
}
