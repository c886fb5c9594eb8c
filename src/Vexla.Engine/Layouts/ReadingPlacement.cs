namespace Vexla.Engine.Layouts;

/// <summary>The words for what turns round in a language read from the right.</summary>
public static class ReadingPlacement
{
    extension<T>(T item) where T : INode
    {
        /// <inheritdoc cref="ReadingMirror"/>
        public T MirroredInReading() => item.Having(new ReadingMirror());

        /// <inheritdoc cref="ReadingFlip"/>
        public T FlippedInReading() => item.Having(new ReadingFlip());
    }
}
