namespace Kettrow.Platform.Animation.Skeleton;

/// <summary>
/// A slot of a skeleton: a place in the draw order that shows at most one of its named attachments at a time.
/// The setup pose shows <see cref="SetupAttachment"/>; clips and code switch it by name.
/// </summary>
public sealed class SlotData
{
    internal SlotData(int index, string name, string[] attachments, int setupIndex)
    {
        Index = index;
        Name = name;
        AttachmentArray = attachments;
        SetupIndex = setupIndex;
    }

    /// <summary>Place in the draw order.</summary>
    public int Index { get; }

    public string Name { get; }

    /// <summary>Names of every attachment any skin declares for this slot.</summary>
    public IReadOnlyList<string> Attachments => AttachmentArray;

    /// <summary>The attachment shown in the setup pose; null for a slot that starts empty.</summary>
    public string? SetupAttachment => SetupIndex < 0 ? null : AttachmentArray[SetupIndex];

    internal string[] AttachmentArray { get; }

    internal int SetupIndex { get; }

    /// <summary>Index of the named attachment, -1 for null, -2 when the slot has no such attachment.</summary>
    internal int IndexOf(string? attachment)
    {
        if (attachment == null)
        {
            return -1;
        }

        var names = AttachmentArray;
        for (var i = 0; i < names.Length; i++)
        {
            if (string.Equals(names[i], attachment, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -2;
    }

    public override string ToString() => Name;
}
