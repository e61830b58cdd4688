namespace Kettrow.Platform.Animation.Skeleton;

/// <summary>A slot's attachment from a time of a clip on; a null name empties the slot.</summary>
public readonly record struct AttachmentKey(float Time, string? Attachment);
