namespace Nivora.Core.Settings;

public enum GraphicsQuality
{
    VeryLow = 0,
    Low = 1,
    Medium = 2,
    High = 3,
    Ultra = 4,
}
