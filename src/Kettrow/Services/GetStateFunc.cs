namespace Kettrow.Services;

/// <summary>An answer of the native side to a state query.</summary>
public delegate void GetStateFunc(string state);
