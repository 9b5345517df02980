namespace Heartline.Tools.Graph;

/// <summary>A route's column, or one part of a route split over several columns to use the picture's width:
/// its header box and the horizontal band its nodes stand in.</summary>
public sealed record PlacedColumn(RouteColumn Column, Box Header, double X, double W, int Part = 1, int Parts = 1);
