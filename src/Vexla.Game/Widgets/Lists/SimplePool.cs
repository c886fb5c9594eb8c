namespace Vexla.Game.Widgets.Lists;

/// <summary>Keeps row views that are out of use, by the factory that made them, until a list wants them again.</summary>
public sealed class SimplePool : Singleton<SimplePool>
{
    readonly Dictionary<Func<BaseScrollItem>, Stack<BaseScrollItem>> pools = [];

    public BaseScrollItem Spawn(Func<BaseScrollItem> factory)
    {
        while (pools.GetValueOrDefault(factory)?.TryPop(out var kept) == true)
        {
            if (!kept.IsDestroyed)
                return kept.SetActive(true);
        }
        return factory();
    }

    public void Despawn(Func<BaseScrollItem> factory, BaseScrollItem item)
    {
        item.KillTweens();
        item.Hidden().Faded(1).Scaled(1).Node.SetParent(Node);
        pools.TryAdd(factory, []);
        pools[factory].Push(item);
    }

    /// <summary>Destroys what is kept for a factory, so that nothing it captured outlives its screen.</summary>
    public void Release(Func<BaseScrollItem> factory)
    {
        if (!pools.Remove(factory, out var kept))
            return;
        foreach (var item in kept)
            item.Node.DestroyNow();
    }
}
