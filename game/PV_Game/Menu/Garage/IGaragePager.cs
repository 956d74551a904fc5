/// <summary>The phones' swiper of the tuning, paint and colour pages.</summary>
public interface IGaragePager
{
    void selectPage0();
    int GetActualPage();
    void SetTouchable(bool touchable);
    void ComeIn();
    void GoOut();
}
