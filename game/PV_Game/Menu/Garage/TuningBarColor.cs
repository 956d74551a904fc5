/// <summary>Colour states of a tuning bar.</summary>
public enum TuningBarColor
{
    Normal = 0,
    NotAvailable = 1,
    NotEnoughtMoney = 2,
    Maximized = 3,
}
