/*
 * Passed to Open and kept unchanged; Default applies when none is named.
 */
namespace Pitvane.Engine;

public enum TouchScreenKeyboardType
{
    Default = 0,
    AsciiCapable = 1,
    NumbersAndPunctuation = 2,
    Url = 3,
    NumberPad = 4,
    PhonePad = 5,
    NamePhonePad = 6,
    EmailAddress = 7,
}
