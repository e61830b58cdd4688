/*
 * Names the platform a device backend reports; Headless is the default value.
 */
namespace Kettrow.Platform.Services;

public enum PlatformKind
{
    Headless,
    Linux,
    Windows,
    MacOS,
}
