namespace Kettrow.Core.Models;

/// <summary>The renderers of a map tile that <see cref="ModelMapUnlock"/> drives.</summary>
public interface IMapUnlockView
{
    /// <summary>Gives the star text the sorting layer and order of the name plate.</summary>
    void MatchTextSortingToName();

    void SetOverlayShown(bool shown);

    void SetText(string text);

    void SetTextShown(bool shown);

    void SetStarShown(bool shown);

    void SetLockShown(bool shown);
}
