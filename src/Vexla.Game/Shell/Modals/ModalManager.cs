using System.Collections.Frozen;
using System.Reflection;

namespace Vexla.Game.Shell.Modals;

/// <summary>Opens and closes modals by name. It keeps one instance a name and drops them all when the active scene changes.</summary>
public sealed partial class ModalManager : Singleton<ModalManager>
{
    static readonly FrozenDictionary<string, Func<BaseModal>> Declared = NamedViewAttribute.Collect<ModalAttribute, BaseModal>();

    readonly Dictionary<string, Func<BaseModal>> templates = new(Declared);
    readonly Dictionary<string, BaseModal> cachedModals = [];

    /// <summary>The open modals, bottom to top.</summary>
    readonly List<BaseModal> activeModals = [];

    /// <summary>The key of the last showing. It only grows, also across scenes, so a key never names two showings.</summary>
    int modalZOrder;

    /// <summary>The names that open something.</summary>
    public IReadOnlyCollection<string> RegisteredNames => templates.Keys;

    public BaseModal? TopModal => activeModals.Count > 0 ? activeModals[^1] : null;

    /// <summary>The open modals, bottom to top.</summary>
    public IReadOnlyList<BaseModal> OpenModals => activeModals;

    /// <summary>The name that <see cref="ModalAttribute"/> gives a modal class, for code that knows the class.</summary>
    /// <exception cref="InvalidOperationException">The class has no name, or more than one.</exception>
    public static string NameOf<TModal>() where TModal : BaseModal =>
        typeof(TModal).GetCustomAttributes<ModalAttribute>().ToArray() is [var modal]
            ? modal.Name
            : throw new InvalidOperationException($"{typeof(TModal).Name} has no single modal name.");

    /// <summary>Opens the modal of a class that takes no payload by the name it declares; see <see cref="OpenModal"/>.</summary>
    public void Open<TModal>() where TModal : BaseModal => OpenModal(NameOf<TModal>());

    /// <summary>Opens the modal of a class with the one kind of payload that it takes; see <see cref="OpenModal"/>.</summary>
    /// <param name="listFirst">Whether the modal already counts as open while it initialises.</param>
    public void Open<TModal, TData>(TData modalData, bool listFirst = false) where TModal : BaseModal<TData> where TData : ModalData =>
        Open(NameOf<TModal>(), modalData, listFirst);

    /// <summary>
    /// Opens a modal that answers, as <see cref="Open{TModal,TData}"/> does, and returns its answer: null when it closes
    /// unanswered, when it is asked again before it answers, or when no modal has its name.
    /// </summary>
    public Task<TAnswer?> Ask<TModal, TData, TAnswer>(TData modalData, bool listFirst = false)
        where TModal : BaseModal<TData, TAnswer> where TData : ModalData where TAnswer : class
    {
        var modalName = NameOf<TModal>();
        if (GetModal(modalName) is not TModal modal)
            return Task.FromResult<TAnswer?>(null);
        var answer = modal.Ask();
        Open(modalName, modalData, listFirst);
        return answer;
    }

    public void Close<TModal>() where TModal : BaseModal => CloseModalByName(NameOf<TModal>());

    public bool IsOpen<TModal>() where TModal : BaseModal => IsModalOpenByName(NameOf<TModal>());

    /// <summary>Gives a name its modal at run time; the game's own modals use <see cref="ModalAttribute"/>.</summary>
    public void Register(string modalName, Func<BaseModal> make) => templates[modalName] = make;

    /// <summary>The instance for a name, made hidden on first use; null, with a log line, for a name that has no modal.</summary>
    public BaseModal? GetModal(string modalName)
    {
        if (cachedModals.TryGetValue(modalName, out var modal) && !modal.IsDestroyed)
            return modal;
        if (!templates.TryGetValue(modalName, out var make))
        {
            Debug.LogWarning($"No modal is registered as \"{modalName}\".");
            return null;
        }

        modal = make();
        modal.ModalName = modalName;
        var layer = Host.Scenes.Active?.Find<ModalLayer>()?.Node ?? Host.Persistent;
        return cachedModals[modalName] = layer.Add(modal.Hidden());
    }

    /// <summary>
    /// Makes a modal ahead of its first opening, so that the opening does not wait for its views. Its art is still rasterised when it
    /// first shows: drawn ahead, the art of the two first modals held about 35 MB more in the lobby.
    /// </summary>
    public void Prepare(string modalName) => GetModal(modalName)?.Prepare();

    /// <summary>The names whose modals the lobby draws ahead (<see cref="ModalAttribute.IsRehearsed"/>), in order.</summary>
    public static IReadOnlyList<string> RehearsedNames { get; } =
        [.. typeof(ModalAttribute).Assembly.GetTypes().SelectMany(type => type.GetCustomAttributes<ModalAttribute>())
            .Where(modal => modal.IsRehearsed).Select(modal => modal.Name).Order(StringComparer.Ordinal)];

    /// <summary>
    /// Has a throwaway of the named modal, filled with sample content, drawn once over the next frames and destroyed, so that its
    /// first opening finds its code compiled and its paint known to the driver. The throwaway is never listed, cached or shown.
    /// </summary>
    /// <param name="showsSoon">
    /// For a modal that may open within seconds: its art is set rasterising and it is drawn in the window too, as a screen about to
    /// show is (<see cref="Rehearsal.AddThrowaway"/>).
    /// </param>
    public void Rehearse(string modalName, bool showsSoon = false)
    {
        if (!templates.TryGetValue(modalName, out var make))
            return;
        Rehearsal.AddThrowaway(() =>
        {
            var modal = make();
            var node = modal.Node;
            modal.FillSample();
            if (showsSoon)
                modal.PoseAsSpringing();
            return node;
        }, startsArt: showsSoon);
    }

    /// <summary>Initialises the modal with the payload and shows it on top. One that is open already moves to the top.</summary>
    public void OpenModal(string modalName, ModalData? modalData = null) => Open(modalName, modalData, listFirst: false);

    /// <summary>Opens as <see cref="OpenModal"/> does, but the modal already counts as open while it initialises.</summary>
    public void OpenListed(string modalName, ModalData modalData) => Open(modalName, modalData, listFirst: true);

    /// <summary>Opens as <see cref="OpenModal"/> does, unless a modal of that name is open already.</summary>
    public void OpenUnlessOpen(string modalName, ModalData? modalData = null)
    {
        if (!IsModalOpenByName(modalName))
            OpenModal(modalName, modalData);
    }

    /// <summary>Shows a modal on top without initialising it.</summary>
    public void ShowModal(BaseModal modal)
    {
        PutOnTop(modal);
        modal.Show();
    }

    public void CloseModal(BaseModal modal)
    {
        modal.CloseRequested = true;
        modal.Dismiss();
        if (activeModals.Remove(modal) && !modal.IsDestroyed)
            modal.Hide();
    }

    /// <summary>Closes the modal shown under that key; a key that is no longer open does nothing.</summary>
    public void CloseModal(int index)
    {
        if (activeModals.Find(modal => modal.ZOrder == index) is { } modal)
            CloseModal(modal);
    }

    public void CloseModalByName(string modalName)
    {
        if (cachedModals.TryGetValue(modalName, out var modal))
            CloseModal(modal);
    }

    public void CloseTopModal()
    {
        if (TopModal is { } top)
            CloseModal(top);
    }

    public void CloseAllModals(bool excludeStubborn) =>
        activeModals.FindAll(modal => !(excludeStubborn && modal.IsStubborn)).ForEach(CloseModal);

    /// <summary>Whether any modal is open. Toasts and floating messages count.</summary>
    public bool IsModalOpen() => activeModals.Count > 0;

    public int GetModalCounts() => activeModals.Count;

    /// <summary>Unlike opening and closing, this ignores case, so either bet screen answers for both.</summary>
    public bool IsModalOpenByName(string modalName)
    {
        foreach (var modal in activeModals)
        {
            if (modal.ModalName.Equals(modalName, StringComparison.OrdinalIgnoreCase))
                return true;
        }
        return false;
    }

    public bool IsTopModal(BaseModal modal) => TopModal == modal;

    public bool IsTopModalStubborn() => TopModal is { IsStubborn: true };

    /// <summary>The key the modal got when it was last shown, or -1 when it is not open.</summary>
    public int GetModalIndex(BaseModal modal) => activeModals.Contains(modal) ? modal.ZOrder : -1;

    /// <summary>The key of the top modal, or -1 when none is open.</summary>
    public int GetTopModalIndex() => TopModal?.ZOrder ?? -1;

    /// <summary>Whether a toast is showing or still sliding out.</summary>
    public bool IsGameToastOpen() => cachedModals.GetValueOrDefault(ModalNames.GameToast) is { Node.Active: true };

    /// <summary>Destroys every modal at once, without animation.</summary>
    public void Reload()
    {
        BaseModal[] modals = [.. cachedModals.Values];
        activeModals.Clear();
        cachedModals.Clear();
        foreach (var modal in modals)
        {
            modal.Dismiss();
            modal.Node.DestroyNow();
        }
    }

    protected override void OnEnable()
    {
        // One listener for all: were each modal to listen, the one uncovered by a press would hear that same press.
        this.Listen(Events.BackButtonPressed, () => TopModal?.OnBackBtn());
        Host.Scenes.ActiveSceneChanged += OnSceneChanged;
    }

    protected override void OnDisable() => Host.Scenes.ActiveSceneChanged -= OnSceneChanged;

    void OnSceneChanged(Node? previous, Node current) => Reload();

    /// <param name="listFirst">Whether the modal already counts as open while it initialises.</param>
    void Open(string modalName, ModalData? modalData, bool listFirst)
    {
        if (GetModal(modalName) is not { } modal)
            return;

        var wasOnScreen = modal.Node.Active;
        var initialised = false;
        modal.CloseRequested = false;
        if (listFirst)
            PutOnTop(modal);
        try
        {
            modal.Node.Active = true;
            modal.Initialize(modalData);
            initialised = !modal.CloseRequested && !modal.IsDestroyed;
        }
        finally
        {
            if (!initialised && !wasOnScreen)
            {
                activeModals.Remove(modal);
                modal.Node.Active = false;
            }
        }

        if (!initialised)
            return;
        if (!listFirst)
            PutOnTop(modal);
        modal.Show();
    }

    void PutOnTop(BaseModal modal)
    {
        activeModals.Remove(modal);
        activeModals.Add(modal);
        modal.ZOrder = ++modalZOrder;
        modal.Node.BringToFront();
    }
}
