/*
 * The values index FontLibrary's font arrays, so both orders must match.
 */
namespace Nivora.Engine.Text;

public enum FontWeight
{
    ExtraLight,
    Regular,
    Bold,
    ExtraBold,
}
