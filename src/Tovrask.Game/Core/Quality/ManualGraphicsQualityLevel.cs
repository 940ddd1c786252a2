/*
 * Lists the levels from lowest to highest, one apart, because GraphicsQualityService steps through
 * them by arithmetic and saves them by name.
 */
namespace Tovrask.Core.Quality;

public enum ManualGraphicsQualityLevel
{
    Low = 0,
    Medium = 1,
    High = 2,
}
