using Heartline.Engine.Core;

namespace Heartline.Engine.UI;

/// <summary>What a <see cref="RecyclingScrollList"/> shows: how many rows, how tall each is, and what a row view shows.</summary>
public interface IRecyclingListSource
{
    int RowCount { get; }

    /// <summary>Height of a row in canvas units.</summary>
    float GetRowHeight(int index);

    /// <summary>Makes a (possibly reused) row view show row <paramref name="index"/>.</summary>
    void FillRow(int index, GameObject row);
}
