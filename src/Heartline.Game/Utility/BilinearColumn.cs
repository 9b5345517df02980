namespace Heartline.Game.Utility;

/// <summary>Where one result column samples its source row: the column at or left of the sample, the one right of
/// it (the same column at the right edge) and the weight of the right one.</summary>
internal readonly record struct BilinearColumn(int First, int Next, float Lerp);
