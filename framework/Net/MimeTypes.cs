/*
 * Holds media type strings as compile-time constants; an assembly that uses one bakes its value
 * in, so a changed value needs that assembly rebuilt.
 */
namespace Mireth.Tolvane.Net;

public static class MimeTypes
{
    public const string UTF8_TEXT = "text/plain; charset=\"UTF-8\"";
    public const string X_WWW_FORM_URLENCODED = "application/x-www-form-urlencoded";
    public const string MULTIPART_FORM_DATA = "multipart/form-data";
    public const string APPLICATION_JSON = "application/json";
    public const string APPLICATION_XML = "application/xml";
    public const string IMAGE_JPEG = "image/jpeg";
    public const string IMAGE_PNG = "image/png";
}
