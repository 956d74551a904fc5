/*
 * Holds the arcade's texts as one CSV constant and hands it out as a text asset. The first row
 * names the columns, and each later row gives a key, its English text and its Hungarian text, in
 * that order. Every field is quoted because many texts contain commas, and every row, the last
 * included, ends in a line feed. The string is joined at compile time, so Build only wraps it.
 * Some texts are whole sentences, while others are patterns or fragments that need a value added
 * before they are shown.
 */
using Pitvane.Engine;

/// <summary>The arcade's text table: a key column, then English and Hungarian.</summary>
[ResourceBuilder("PV_Game/Localization")]
internal static class ArcadeLocalizationTable
{
    /// <summary>
    /// Patterns and fragments need care when edited. Each StringA phrase keeps the run "|{0}[-]"
    /// unbroken in both languages. With 3 races, "in | races" reads "in 3 races" and "(A)| futam
    /// alatt" reads "3 futam alatt", set before the task. The coin shortage text also has a "|"
    /// where its amount belongs. "Car tier " and "Unlocks at level " end in a space and "-star
    /// stock car" starts with a hyphen, since a number adjoins them. Some texts quote game rules,
    /// such as 3 seconds, ×5 and +20 tickets, and must change along with them.
    /// </summary>
    public static object Build() => new TextAsset("Localization", Csv);

    // A "|" in a mission phrase is where the goal's colour starts (or, in "in 1 races", where the race count
    // goes); "(A)" puts the condition before the task, as Hungarian word order wants.
    internal const string Csv =
        "\"KEY\",\"English\",\"Magyar\"\n" +
        "\"Mission.StringA.Overtake\",\"Overtake |{0}[-] cars\",\"előzz meg |{0}[-] autót\"\n" +
        "\"Mission.StringA.Perform\",\"Perform |{0}[-] near misses\",\"hajts el |{0}[-] autó mellett hajszál híján\"\n" +
        "\"Mission.StringA.Hit\",\"Hit |{0}[-] cars\",\"ütközz |{0}[-] autóval\"\n" +
        "\"Mission.StringA.Drive\",\"Drive |{0}[-] yards\",\"tegyél meg |{0}[-] yardot\"\n" +
        "\"Mission.StringA.Use pit lane\",\"Use the pit lane |{0}[-] times\",\"használd a boxutcát |{0}[-] alkalommal\"\n" +
        "\"Mission.StringA.Change lane\",\"Change lanes |{0}[-] times\",\"válts sávot |{0}[-] alkalommal\"\n" +
        "\"Mission.StringA.Pick up\",\"Pick up |{0}[-] screwdrivers\",\"vegyél fel |{0}[-] csavarhúzót\"\n" +
        "\"Mission.StringA.Earn\",\"Earn |{0}[-] coins\",\"szerezz |{0}[-] érmét\"\n" +
        "\"Mission.StringA.Kick\",\"Kick the black car |{0}[-] times\",\"lökd meg a fekete autót |{0}[-] alkalommal\"\n" +
        "\"Mission.StringB.in 1 race\",\"in one race\",\"(A)Egy futamban\"\n" +
        "\"Mission.StringB.in 1 races\",\"in | races\",\"(A)| futam alatt\"\n" +
        "\"Mission.StringB.without collision\",\"without collision\",\"ütközés nélkül\"\n" +
        "\"Mission.StringB.avoid pit lane\",\"avoiding the pit lane\",\"a boxutca elkerülésével\"\n" +
        "\"Mission.StringB.using red lane\",\"on the red lane\",\"a piros sávban\"\n" +
        "\"Mission.StringB.avoid red lane\",\"avoiding the red lane\",\"a piros sáv elkerülésével\"\n" +
        "\"BuyPanel.Skip Mission.Title\",\"Skip mission\",\"Küldetés átugrása\"\n" +
        "\"BuyPanel.Start Night Race.Description\",\"Start tonight's race? The day's car is waiting.\",\"Indulsz az éjszakai futamon? Vár a nap autója.\"\n" +
        "\"BuyPanel.Not Available Night Race.Description\",\"Tonight's race is done. Come back tomorrow!\",\"A mai éjszakai futam lement. Gyere vissza holnap!\"\n" +
        "\"BuyPanel.Disabled Start Night Race.Description\",\"You need | more coins, or a ticket.\",\"Még | érme vagy egy jegy kell.\"\n" +
        "\"BuyPanel.Start Night Race.Title\",\"Night race\",\"Éjszakai futam\"\n" +
        "\"BuyPanel.Start Night Race.Start\",\"Use a ticket\",\"Jegy felhasználása\"\n" +
        "\"BuyPanel.Cancel\",\"Cancel\",\"Mégse\"\n" +
        "\"BuyPanel.Buy\",\"Buy\",\"Vásárlás\"\n" +
        "\"BuyPanel.Tickets\",\"+20 tickets\",\"+20 jegy\"\n" +
        "\"MainMenuPlusPanel.Upgrade Buy Button Label\",\"Upgrade\",\"Fejlesztés\"\n" +
        "\"MainMenuPlusPanel.Upgrade Buy Label\",\"Next tier\",\"Következő szint\"\n" +
        "\"MainMenuPlusPanel.Upgrade Buy Description\",\"Move this car up to the next tier? Its tuning stays.\",\"Feljebb lépteted az autót a következő szintre? A hangolása megmarad.\"\n" +
        "\"MainMenuPanel.Tuning Slider.Popup ENGINE Title String\",\"Engine\",\"Motor\"\n" +
        "\"MainMenuPanel.Tuning Slider.Popup RUNNING Title String\",\"Running gear\",\"Futómű\"\n" +
        "\"MainMenuPanel.Tuning Slider.Popup Body Title String\",\"Body\",\"Karosszéria\"\n" +
        "\"MainMenuPanel.Tuning Slider.Popup ENGINE Description String\",\"More top speed and pick-up.\",\"Nagyobb végsebesség és gyorsulás.\"\n" +
        "\"MainMenuPanel.Tuning Slider.Popup RUNNING Description String\",\"Sharper lane changes.\",\"Gyorsabb sávváltás.\"\n" +
        "\"MainMenuPanel.Tuning Slider.Popup Body Description String\",\"Takes more hits before it breaks.\",\"Több ütést bír ki.\"\n" +
        "\"MainMenuPanel.Bay Car Label\",\"Buy this car\",\"Megveszed az autót\"\n" +
        "\"MainMenuPanel.Tuning Slider.Popup BUY PAINTJOB String\",\"Buy this paint job\",\"Megveszed a fényezést\"\n" +
        "\"MainMenuPanel.Bonus Label\",\"-star stock car\",\"-csillagos versenyautó\"\n" +
        "\"MainMenuPanel.CarTier\",\"Car tier \",\"Autó szintje: \"\n" +
        "\"MainMenuPanel.Engine Description label\",\"Engine\",\"Motor\"\n" +
        "\"MainMenuPanel.Running Description label\",\"Running gear\",\"Futómű\"\n" +
        "\"MainMenuPanel.Boody Description label\",\"Body\",\"Karosszéria\"\n" +
        "\"MainMenuPanel.Tuning Slider.MAXIMIZED String\",\"MAX\",\"MAX\"\n" +
        "\"MainMenuPanel.Tuning Slider.Equipped String\",\"Equipped\",\"Felszerelve\"\n" +
        "\"MainMenuPanel.Tuning Slider.Use String\",\"Use\",\"Használd\"\n" +
        "\"MainMenuPanel.Tuning Slider.Body current String\",\"Body current\",\"Karosszéria most\"\n" +
        "\"MainMenuPanel.Tuning Slider.Max String\",\"Max\",\"Max\"\n" +
        "\"MainMenuPanel.Race Button\",\"Race\",\"Verseny\"\n" +
        "\"MainMenuPanel.Companion Button\",\"< League\",\"< Liga\"\n" +
        "\"MainMenuPanel.Night Race Button\",\"Night race\",\"Éjszakai futam\"\n" +
        "\"MainMenuPanel.Page Tuning\",\"Tuning\",\"Hangolás\"\n" +
        "\"MainMenuPanel.Page Paint\",\"Paint\",\"Fényezés\"\n" +
        "\"MainMenuPanel.Page Colours\",\"Colours\",\"Színek\"\n" +
        "\"MainMenuPanel.Level Unlock\",\"Unlocks at level \",\"Elérhető a következő szinten: \"\n" +
        "\"Quit Game pozitive button string\",\"Quit\",\"Kilépés\"\n" +
        "\"Rate pozitive button string\",\"Rate now\",\"Értékelem\"\n" +
        "\"EndRace.Fuel Title String\",\"Out of fuel\",\"Kifogyott az üzemanyag\"\n" +
        "\"EndRace.Crash Title String\",\"Totaled\",\"Totálkár\"\n" +
        "\"EndRace.Disq Title String\",\"Disqualified\",\"Kizárva\"\n" +
        "\"EndRace.Finished Title String\",\"Finished\",\"Célba értél\"\n" +
        "\"Hint.Totaled\",\"Pick up screwdrivers to repair the car.\",\"Szedj fel csavarhúzót, az megjavítja az autót.\"\n" +
        "\"Hint.OutOfFuel\",\"Take the pit lane when the fuel sign shows.\",\"Állj be a boxutcába, amikor megjelenik a tankolás tábla.\"\n" +
        "\"Hint.Disqualified\",\"Leave the pit lane before its timer runs out.\",\"Hagyd el a boxutcát, mielőtt lejár az idő.\"\n" +
        "\"Hint.Finished\",\"Well driven!\",\"Szép vezetés!\"\n" +
        "\"ResultsPanel.FinishWidget.Normal Lap Label\",\"Lap\",\"Kör\"\n" +
        "\"Pause.Title\",\"Paused\",\"Szünet\"\n" +
        "\"Pause.Resume\",\"Resume\",\"Folytatás\"\n" +
        "\"Pause.Quit\",\"Quit\",\"Kilépés\"\n" +
        "\"Options.Title\",\"Options\",\"Beállítások\"\n" +
        "\"Options.Music\",\"Music\",\"Zene\"\n" +
        "\"Options.Sound\",\"Sound\",\"Hang\"\n" +
        "\"Options.Tap\",\"Tap\",\"Koppintás\"\n" +
        "\"Options.Swipe\",\"Swipe\",\"Húzás\"\n" +
        "\"Options.Back\",\"Back\",\"Vissza\"\n" +
        "\"MissionPanel.Skip\",\"Skip\",\"Átugrás\"\n" +
        "\"MissionPanel.Level\",\"Your level\",\"Szinted\"\n" +
        "\"Options.Language\",\"Language\",\"Nyelv\"\n" +
        "\"Options.Credits\",\"Credits\",\"Készítők\"\n" +
        "\"Options.Help\",\"Help\",\"Súgó\"\n" +
        "\"Help.Title\",\"How to race\",\"Így versenyezz\"\n" +
        "\"Help.Close\",\"Got it\",\"Értem\"\n" +
        "\"Help.Steering\",\"Steering\",\"Kormányzás\"\n" +
        "\"Help.Tap\",\"Tap\",\"Koppintás\"\n" +
        "\"Help.Tap.Text\",\"Tap the left or right half of the screen and the car moves one lane that way.\",\"Koppints a képernyő bal vagy jobb felére, és az autó arra egy sávot vált.\"\n" +
        "\"Help.Swipe\",\"Swipe\",\"Húzás\"\n" +
        "\"Help.Swipe.Text\",\"Swipe left or right, or press the arrow keys, to change lanes. Pick your way in the options.\",\"Húzd az ujjad balra vagy jobbra, vagy nyomd a nyílbillentyűket a sávváltáshoz. A módot a beállításokban választod.\"\n" +
        "\"Help.FuelPage\",\"Fuel and pit lane\",\"Üzemanyag és boxutca\"\n" +
        "\"Help.Fuel\",\"Fuel\",\"Üzemanyag\"\n" +
        "\"Help.Fuel.Text\",\"The tank drains as you drive. Run it dry and the race is over.\",\"A tank menet közben fogy. Ha kiürül, vége a futamnak.\"\n" +
        "\"Help.PitLane\",\"Pit lane\",\"Boxutca\"\n" +
        "\"Help.PitLane.Text\",\"When the fuel sign shows, steer into the red lane to refuel. Stay in it for over 3 seconds anywhere else and you are out.\",\"Ha feltűnik a tankolás tábla, állj be a piros sávba tankolni. Ha máshol 3 másodpercnél tovább maradsz benne, kizárnak.\"\n" +
        "\"Help.DamagePage\",\"Damage and pick-ups\",\"Sérülés és felvehető tárgyak\"\n" +
        "\"Help.Damage\",\"Damage\",\"Sérülés\"\n" +
        "\"Help.Damage.Text\",\"Every hit costs pistons. Lose them all and the car is totaled.\",\"Minden ütközés dugattyúkba kerül. Ha mind elfogy, az autó totálkáros.\"\n" +
        "\"Help.Repair\",\"Screwdrivers\",\"Csavarhúzók\"\n" +
        "\"Help.Repair.Text\",\"Drive through a screwdriver to win pistons back.\",\"Hajts át egy csavarhúzón, és dugattyúkat kapsz vissza.\"\n" +
        "\"Help.Coins\",\"Coins\",\"Érmék\"\n" +
        "\"Help.Coins.Text\",\"Overtakes and near misses earn coins. Each gate you pass raises the multiplier, up to ×5.\",\"Előzésért és hajszál híján elkerült autókért érme jár. Minden kapuval nő a szorzó, legfeljebb ötszörösre.\"\n" +
        "\"MainMenuPanel.Missions Button\",\"Missions\",\"Küldetések\"\n" +
        "\"MainMenuPanel.Options Button\",\"Options\",\"Beállítások\"\n" +
        "\"Controls.Title\",\"How do you steer?\",\"Hogyan kormányzol?\"\n" +
        "\"Hud.Nearmiss\",\"Near miss!\",\"Hajszál híján!\"\n" +
        "\"Hud.MissionDone\",\"Mission done!\",\"Küldetés teljesítve!\"\n" +
        "\"Hud.Yards\",\"yd\",\"yd\"\n" +
        "\"Loading.Label\",\"Loading\",\"Betöltés\"\n" +
        "\"ResultsPanel.FinishWidget.Title\",\"Race results\",\"Eredmények\"\n" +
        "\"ResultsPanel.FinishWidget.Distance\",\"Distance\",\"Távolság\"\n" +
        "\"ResultsPanel.FinishWidget.Income\",\"Earned\",\"Szerzett\"\n" +
        "\"ResultsPanel.FinishWidget.Yard String\",\"yd\",\"yd\"\n" +
        "\"ResultsPanel.FinishWidget.Best String\",\"Best\",\"Legjobb\"\n" +
        "\"ResultsPanel.FinishWidget.Total String\",\"Total\",\"Összesen\"\n" +
        "\"ResultsPanel.FinishWidget.Laps String\",\"laps\",\"kör\"\n" +
        "\"ResultsPanel.FinishWidget.Race Again\",\"Race again\",\"Újra\"\n" +
        "\"ResultsPanel.FinishWidget.Proceed\",\"Continue\",\"Tovább\"\n" +
        "\"ResultsPanel.FinishWidget.Missions\",\"Missions\",\"Küldetések\"\n" +
        "\"ResultsPanel.FinishWidget.Share Button Label\",\"Share\",\"Megosztás\"\n" +
        "\"ResultsPanel.FinishWidget.Mission Done\",\"Missions completed\",\"Teljesített küldetések\"\n" +
        "\"MissionPanel.Description\",\"Missions\",\"Küldetések\"\n" +
        "\"MissionPanel.Description2\",\"Complete them to level up\",\"Teljesítsd őket a szintlépéshez\"\n" +
        "\"MissionPanel.Description ATV\",\"Complete them to level up\",\"Teljesítsd őket a szintlépéshez\"\n" +
        "\"Hint.OutOfFuel ATV\",\"Steer into the pit lane with the remote when the fuel sign shows.\",\"Amikor megjelenik a tankolás tábla, a távirányítóval kormányozz a boxutcába.\"\n";
}
