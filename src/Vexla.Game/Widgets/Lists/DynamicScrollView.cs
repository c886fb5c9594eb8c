namespace Vexla.Game.Widgets.Lists;

/// <summary>The recycled list for long runs of rows of one height. A drag moves it faster than the pointer.</summary>
public sealed class DynamicScrollView(Func<BaseScrollItem> makeRow) : RecyclingScrollView(makeRow)
{
    /// <summary>The drag factor that all these lists share.</summary>
    public static float ScrollFactor { get => Host.Current.State<Shared>().Factor; set => Host.Current.State<Shared>().Factor = value; }

    /// <summary>Makes the jumps measure from the top even in a bottom-to-top list.</summary>
    public bool ScrollToBottom { get; init; }

    public float ItemHeight => HeightOf(default);

    protected override int SpareRows => 8;

    /// <summary>Brings a row, counted from 1, to the top.</summary>
    public void ScrollToCard(int row, float seconds) => ScrollToCardWithCallBacks(row, seconds, 1, null);

    public void ScrollToCardWithCallBacks(int row, float seconds, float scaleChange, Action? done)
    {
        var offset = ItemHeight * (Math.Clamp(row, 0, ScrollData.Count) - 2 + scaleChange);
        Content.TweenY(BottomToTop && !ScrollToBottom ? Content.Height - offset : offset, seconds).OnComplete(done);
    }

    public void ScrollToVerticalNormalizedPosition(float position, float seconds) =>
        this.TweenValue(Scroll.VerticalNormalizedPosition, position, seconds, value => Scroll.VerticalNormalizedPosition = value);

    public bool HasReachedBottom() => Scroll.VerticalNormalizedPosition <= 0.1f && Node.Height <= ItemHeight * ScrollData.Count;

    /// <summary>0 for a row above the viewport, -1 for one in view, 1 for one below.</summary>
    public int GetMyCardPos(int row)
    {
        var top = MathF.Ceiling(Content.Y / ItemHeight);
        return row == -1 ? -1 : row < top ? 0 : row < top + MathF.Ceiling(Node.Height / ItemHeight) ? -1 : 1;
    }

    public void ScaleItems(float scale, float seconds, Action? done = null)
    {
        PivotItem?.TweenScale(scale, seconds);
        GetScrollItems().Select(item => item.TweenScale(scale, seconds)).ToList().LastOrDefault()?.OnComplete(done);
    }

    public void FadeItems(float alpha, float seconds)
    {
        PivotItem?.TweenScale(1, seconds);
        foreach (var item in GetScrollItems())
            item.TweenAlpha(alpha, seconds);
    }

    /// <summary>Fades out every row but the signed-in user's own.</summary>
    public void FadeNonUserActiveItems(float seconds, Func<BaseScrollItem, bool> isUser)
    {
        foreach (var item in GetScrollItems())
            item.TweenAlpha(isUser(item) ? 1 : 0, seconds);
    }

    public void ResetScrollSpeed() => Scroll.StopMovement();

    protected override void OnEnable() => Scroll.ScrollFactor = KXPrefStore.GetBool(DebugPrefs.UseFastScrollRect, true) ? ScrollFactor : 1;

    sealed class Shared
    {
        public float Factor { get; set; } = 2;
    }
}
