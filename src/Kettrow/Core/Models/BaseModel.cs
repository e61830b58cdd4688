namespace Kettrow.Core.Models;

/// <summary>Base record of the hero and the enemies.</summary>
public class BaseModel
{
    public string? name;
    public ProtectedFloat hp = new(0f);
    public ProtectedFloat speed = new(0f);
}
