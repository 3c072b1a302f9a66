/*
 * Shows one page of the guide at a time and keeps tabs, pages and the Next button in step. A tab
 * that turns on calls Show, which records the page and switches the others off. Tabs and Pages
 * must have matching order and length.
 */
namespace Varnhold.UI;

/// <summary>Explains the rules, the arena and the controls, a page for each, and removes itself when closed.</summary>
internal sealed class GameModeGuideUI : Widget
{
    public const string Path = "Room/GameModeGuideUI";

    private int _page;

    public required Toggle[] Tabs { get; init; }
    public required SceneObject[] Pages { get; init; }
    public required Button NextButton { get; init; }
    public required Button CloseButton { get; init; }

    private bool IsOnLastPage => _page == Pages.Length - 1;

    protected override void OnCreated()
    {
        foreach (var (page, tab) in Tabs.Index())
        {
            tab.Changed += isOn =>
            {
                if (isOn)
                    Show(page);
            };
        }
        NextButton.Clicked += Next;
        CloseButton.Clicked += SceneObject.Destroy;
        Show(0);
    }

    /// <summary>
    /// Turns the next tab on instead of calling Show, so the tab row and the page change together.
    /// </summary>
    private void Next()
    {
        if (IsOnLastPage)
            SceneObject.Destroy();
        else
            Tabs[_page + 1].IsOn = true;
    }

    private void Show(int page)
    {
        _page = page;
        for (var i = 0; i < Pages.Length; i++)
            Pages[i].SetActive(i == page);
        NextButton.Caption?.Follow(IsOnLastPage ? GuideStrings.GotIt : GuideStrings.Next);
    }
}
