/*
 * Holds HTTP header names as constants, so code that uses them shares one spelling.
 */
namespace Mireth.Tolvane.Net;

public static class Headers
{
    public const string X_HTTP_METHOD_OVERRIDE = "X-HTTP-Method-Override";
    public const string CONTENT_TYPE = "Content-Type";
    public const string CONTENT_LENGTH = "Content-Length";
    public const string ACCEPT_TYPE = "Accept";
}
