namespace Vexla.Game.Widgets.Lists;

/// <summary>The view of one row. It is reused for other rows as the list scrolls, so <see cref="SetInfo"/> must set everything.</summary>
public abstract class BaseScrollItem : View
{
    public ScrollItemType ScrollItemType { get; private set; }
    public int IndexInScrollData { get; internal set; }

    public virtual float GetHeight()
    {
        Node.UpdateLayout();
        return Node.Height;
    }

    /// <summary>Takes on the look, and the height, of a kind of row.</summary>
    public virtual void Initialise(ScrollItemType type) => ScrollItemType = type;

    public abstract void SetInfo(BaseScrollData data);
}

/// <summary>A row view for one kind of row record.</summary>
public abstract class BaseScrollItem<TData> : BaseScrollItem where TData : BaseScrollData
{
    public sealed override void SetInfo(BaseScrollData data) => SetInfo((TData)data);

    protected abstract void SetInfo(TData data);
}
