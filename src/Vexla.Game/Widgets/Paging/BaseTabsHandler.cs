namespace Vexla.Game.Widgets.Paging;

/// <summary>A bar of tabs, each showing one of the pages that its screen has placed. A tab without a page says that it is coming.</summary>
public class BaseTabsHandler(params (string Tag, INode? Page)[] tabs) : View
{
    readonly BaseTabHeader[] tabHeaders = [.. tabs.Select(tab => new BaseTabHeader(tab.Tag))];

    public int SelectedTabIndex { get; private set; } = -1;
    public IReadOnlyList<BaseTabHeader> TabHeaders => tabHeaders;
    public int TabCount => tabHeaders.Length;
    public int ActiveTabCount => tabHeaders.Count(header => header.Node.Active);

    /// <summary>Forgets the selection, so that the next one applies whichever tab it is.</summary>
    public void Initialize() => SelectedTabIndex = -1;

    public void SubscribeToRefreshCallback(int tab, Action refresh) => tabHeaders[tab].RefreshCallback = refresh;

    public virtual void OnTabSelection(int tab, bool sound = false)
    {
        if (tabs[tab].Page is null)
        {
            ModalManager.Instance.OpenFloatMessage("WILL_BE_UPDATED");
            return;
        }
        if (tab == SelectedTabIndex)
            return;

        if (sound)
            AudioManager.Instance.PlayClickEffect();
        SelectedTabIndex = tab;
        tabHeaders[tab].RefreshCallback?.Invoke();
        for (var i = 0; i < TabCount; i++)
        {
            tabHeaders[i].Activate(i == tab);
            tabs[i].Page?.SetActive(i == tab);
        }
    }

    public void ToggleTab(int tab, bool shown) => tabHeaders[tab].SetActive(shown);

    public bool IsTabActive(int tab) => tabHeaders[tab].Node.Active;

    protected override Node Build()
    {
        foreach (var (index, header) in tabHeaders.Index())
            header.Clicked += () => OnTabSelection(index, sound: true);
        return Layout.Row(tabHeaders).Gap(6).Padded(6).InReadingOrder().Sized(Screen.Width - 40, 72).Having(Theme.Slot(24));
    }
}
