namespace Kettrow.Services;

/// <summary>An answer of the native side to an advert-state query.</summary>
public delegate void GetStateAdsFunc(string state);
