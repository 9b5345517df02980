/*
 * Holds the measures, type sizes and colours of the story picture as compile-time constants, so
 * that sizing and drawing work from the same numbers. StorySvgWriter pulls them in with a static
 * using and names them without a prefix. A change to a size here moves text there as well, because
 * baselines are worked out from PAD and the step constants.
 */
namespace Heartline.Tools.Graph;

/// <summary>The picture's measures and colours, shared by the layout (sizes) and the writer (drawing).</summary>
public static class GraphStyle
{
    public const double WIDTH = 2200;

    /// <summary>Columns beyond one per route, given to the longest routes.</summary>
    public const int EXTRA_COLUMNS = 3;
    public const double MARGIN = 40;
    public const double GUTTER = 48;
    public const double TITLE_HEIGHT = 104;
    public const double CHANNEL_STEP = 18;
    public const double HEADER_HEIGHT = 56;
    public const double LANE_GAP = 10;
    public const double GAP = 14;
    public const double GAP_UNWIRED = 28;
    public const double PAD = 8;

    public const double TITLE_SIZE = 12;
    public const double TEXT_SIZE = 11.5;
    public const double SMALL_SIZE = 10.5;
    /// <summary>
    /// Baseline distance for lines set in TEXT_SIZE; SMALL_STEP does the same for SMALL_SIZE.
    /// </summary>
    public const double LINE_STEP = 14;
    public const double SMALL_STEP = 13;

    public const double BADGE_HEIGHT = 24;
    public const double LABEL_HEIGHT = 20;
    public const double ENDING_HEIGHT = 50;

    public const string FONT = "DejaVu Sans, Verdana, Arial, sans-serif";
    public const string BACKGROUND = "#070b16";
    public const string PANEL = "#0d1526";
    public const string PANEL_LIGHT = "#122038";
    public const string GREEN = "#3dff8f";
    public const string GREEN_DIM = "#1f8a52";
    public const string WHITE = "#f2f6fb";
    public const string GREY = "#8c9cb5";
    public const string CYAN = "#5cc8ff";
    public const string AMBER = "#ffb454";
    public const string RED = "#ff4d5e";
}
