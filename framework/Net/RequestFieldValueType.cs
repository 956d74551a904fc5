/*
 * Tags a request field's value as a number, boolean or string.
 */
namespace Mireth.Tolvane.Net;

public enum RequestFieldValueType
{
    Number = 0,
    Boolean = 1,
    String = 2,
}
