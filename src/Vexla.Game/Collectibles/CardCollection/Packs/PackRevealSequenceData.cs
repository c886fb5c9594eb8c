namespace Vexla.Game.Collectibles.CardCollection;

/// <param name="CardItem">The view of the card whose reveal has ended.</param>
public sealed record PackRevealSequenceData(int CardIndex, Component CardItem, OnOpenCardPackResponseEventData EventData) : EventData;
