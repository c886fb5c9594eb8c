namespace Vexla.Game.Store.Ads;

/// <param name="Callback">Runs when the offer closes, declined or taken.</param>
public sealed record RerollAdData(long GemsAmount, long BetAmount, Action? Callback) : ModalData;
