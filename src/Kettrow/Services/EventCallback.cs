namespace Kettrow.Services;

/// <summary>A request's result callback: the finished transfer, or a message text.</summary>
public delegate void EventCallback(object data);
