namespace Vexla.Engine.Interaction;

/// <summary>Hears the pointer on its own node, which must catch the pointer. Points are on the design canvas.</summary>
public interface IPointerHandler
{
    void OnHover(bool isOver) { }

    void OnPress(Vector2 point) { }

    /// <summary>The press is over: released anywhere, or turned into a drag.</summary>
    void OnRelease() { }

    /// <summary>Pressed and released on the node without a drag.</summary>
    void OnClick(Vector2 point) { }
}

/// <summary>Hears drags that begin on or under its node. The innermost handler that accepts the direction gets the drag.</summary>
public interface IDragHandler
{
    bool AcceptsDrag(Axes direction) => true;

    /// <summary>A press that may become a drag.</summary>
    void OnDragPrepare() { }

    void OnDragBegin(Vector2 point) { }

    void OnDrag(Vector2 point);

    void OnDragEnd() { }
}

/// <summary>Hears the wheel over or under its node, in notches; y is positive away from the user.</summary>
public interface IWheelHandler
{
    void OnWheel(Vector2 notches);
}

/// <summary>Narrows where its node catches the pointer.</summary>
public interface IHitShape
{
    bool Covers(Vector2 localPoint);
}

/// <summary>Takes the keyboard while it has the focus.</summary>
public interface IKeyboardHandler : INode
{
    /// <summary>Whether Escape stops here, rather than also counting as the back key.</summary>
    bool KeepsBackKey => false;

    void OnText(string text);

    void OnKey(Key key);

    void OnBlur();
}

public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Paste,
}
