using Kettrow.Platform.Objects;

namespace Kettrow.Core;

/// <summary>A component that does nothing; scenes use it as a marker.</summary>
public sealed class Test : Component
{
}
