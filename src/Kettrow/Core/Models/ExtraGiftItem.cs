/*
 * Carries one entry of a streak bonus's gifts list, without validating its values.
 */
namespace Kettrow.Core.Models;

public class ExtraGiftItem
{
    public int type;
    public string? itemName;
    public int quantity;
}
