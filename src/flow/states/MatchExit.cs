namespace Varnhold.GameStates;

/// <summary>The way out of a match, or of the search for one, that cannot go on.</summary>
internal static class MatchExit
{
    public static void BackToLogin()
    {
        ServerController.Instance.DisposeAll();
        BackgroundMusicManager.Instance.Stop();
        SceneObjectPool.Instance.Clear();
        ClientScope.Current.Require<IScreenNavigator>().GoToLogin();
    }
}
