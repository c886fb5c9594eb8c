namespace Vexla.Game.Shell.Modals;

/// <summary>What an opener hands to a modal.</summary>
public abstract record ModalData;

/// <summary>A payload of one plain value.</summary>
public sealed record ModalData<T>(T Value) : ModalData;
