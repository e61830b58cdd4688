namespace Kettrow.Platform.Services;

/// <summary>A product as the store reports it: its store id, its catalogue name and the transaction's id.</summary>
public sealed record StorePurchase(string Id, string Name, string TransactionId);
