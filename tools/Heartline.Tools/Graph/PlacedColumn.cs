namespace Heartline.Tools.Graph;

/// <summary>A route's column: its header box and the horizontal band its nodes stand in.</summary>
public sealed record PlacedColumn(RouteColumn Column, Box Header, double X, double W);
