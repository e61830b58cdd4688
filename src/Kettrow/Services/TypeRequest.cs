/*
 * Tells two request kinds apart; GET, being zero, is the default.
 */
namespace Kettrow.Services;

public enum TypeRequest
{
    GET = 0,
    POST = 1,
}
