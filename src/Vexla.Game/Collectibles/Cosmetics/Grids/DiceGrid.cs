using Vexla.Game.Widgets.Lists;

namespace Vexla.Game.Collectibles.Cosmetics;

/// <summary>A grid of the collections page: rows of four dice, and heading rows in some, rebuilt when the player's dice change.</summary>
public abstract class DiceGrid(RecyclingScrollView diceScrollView) : View
{
    protected DiceGrid() : this(new VariableDynamicScrollView(() => new SeasonDiceScrollItem()))
    {
    }

    public IReadOnlyList<BaseScrollData> Rows { get; private set; } = [];

    /// <summary>Rebuilds the rows and hands their order to the dice detail's arrows.</summary>
    public void Initialize()
    {
        var rows = new List<BaseScrollData>();
        var order = FillRows(rows);
        Rows = rows;
        diceScrollView.SetData(rows);
        DiceFaceModalDataManager.Instance.Initialize(order.FirstOrDefault() ?? "0", order);
    }

    /// <summary>Rebuilds without moving the scroll position.</summary>
    public void ReInitialize()
    {
        var position = diceScrollView.GetContentLocalPosition();
        Initialize();
        diceScrollView.MoveContentToPosition(position, 0);
    }

    /// <returns>The dice in the order shown.</returns>
    protected abstract List<string> FillRows(List<BaseScrollData> rows);

    protected static void AddDice(List<BaseScrollData> rows, IEnumerable<string> diceIds) =>
        DiceScrollData.AddToDiceScrollData(diceIds, rows, SeasonDiceScrollItem.ValuesInGroup);

    protected static void AddRow(List<BaseScrollData> rows, ScrollItemType type, ScrollablesCategory category) =>
        rows.Add(new DiceScrollData { ScrollItemType = type, ScrollablesCategory = category });

    protected override Node Build() => diceScrollView.Fill();

    protected override void OnEnable()
    {
        this.Listen(Events.DiceEquipped, _ => OnDiceChanged());
        this.Listen(Events.OnDiceDataUpdated, OnDiceChanged);
    }

    protected virtual void OnDiceChanged() => ReInitialize();
}
