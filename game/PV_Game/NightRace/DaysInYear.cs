public static class DaysInYear
{
    /// <summary>Days from 1 January of <paramref name="year"/> to 1 January of the next.</summary>
    public static int GetDaysInYear(int year) => DateTime.IsLeapYear(year) ? 366 : 365;
}
