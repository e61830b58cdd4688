using Kettrow.Core.Models;
using Kettrow.Platform.Objects;

namespace Kettrow.Core;

/// <summary>The hero as the spells see him.</summary>
public interface ISpellCaster
{
    /// <summary>The hero's object: Flash hides it, moves it and shows it again.</summary>
    GameObject GameObject { get; }

    /// <summary>The shown skin faces left.</summary>
    bool isBodyLeft { get; }

    void OnUseSpell(ModelSpell spell);
}
