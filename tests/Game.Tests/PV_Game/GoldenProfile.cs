/*
 * Holds the expected stored text of a filled player profile as one constant, so that saving and
 * loading can be checked against a fixed form. The text and TestProfiles.Full describe the same
 * data and have to change together: a value, name or order altered in one and not in the other
 * breaks the match. The sample covers the awkward cases on purpose of its data: fractions, zeros,
 * empty array slots, optional child elements and lists packed into a single attribute.
 */
namespace Pitvane.Game.Tests.PV_Game;

/// <summary>The stored XML of <see cref="TestProfiles.Full"/>, written by hand-checked serializer output.</summary>
public static class GoldenProfile
{
    /// <summary>
    /// The raw string drops the indentation of its closing quotes, so the text begins right at the
    /// XML declaration, inner lines keep their two-space steps and no line break follows the last
    /// tag. Names are part of the stored format, odd spellings such as CurrentMissons included,
    /// because XML names must match exactly to be read. Empty array slots are written as xsi:nil,
    /// which keeps later entries at their index, while a car without stock and tuned values simply
    /// lacks those elements. Zeros are written out. The running level appears twice per car, as
    /// attribute and as element, with equal values.
    /// </summary>
    public const string Xml = """
        <?xml version="1.0" encoding="utf-8"?>
        <profile xmlns:xsi="http://www.w3.org/2001/XMLSchema-instance" xmlns:xsd="http://www.w3.org/2001/XMLSchema" lastLoaded="Tuesday, 14 May 2024 12:00:00" playerAlias="Rika" playerLevel="7" currentGold="35" totalGold="120" PermanentBoost="true" isRate="true" dontAskRate="false">
          <total races="42" time="3600.5" overtakes="512" nearmiss="37.25" distance="123456.8" tickets="2" coins="15000.5" hits="19" screwdriver="6" laneswitches="840" pit_lane_used="11" black_car_hit="3" />
          <survival races="0" time="0" overtakes="512" nearmiss="0" distance="123456.8" tickets="0" coins="30000" hits="0" screwdriver="0" laneswitches="0" pit_lane_used="0" black_car_hit="0" />
          <survivalBest races="0" time="300.25" overtakes="64" nearmiss="0" distance="9000.1" tickets="0" coins="2100" hits="0" screwdriver="0" laneswitches="0" pit_lane_used="0" black_car_hit="0" />
          <playerCars selectedCarID="21">
            <playerCars>
              <PlayerCarTuning carID="11" tierIncrement="0" enemyCarMinSpeed="0" enemyCarMaxSpeed="0" engineLevel="0.5" turningLevel="0" runningLevel="0.25" bodyLevel="1" selected_paint_job="0" race_counter="30" total_race_time="2400.75" total_distance="98000" carName="Camaro" paint_jobs="true false false false" selected_colors="0 0 0 0">
                <RunningLevel>0.25</RunningLevel>
              </PlayerCarTuning>
              <PlayerCarTuning carID="21" tierIncrement="1" enemyCarMinSpeed="40" enemyCarMaxSpeed="70.5" engineLevel="0.1" turningLevel="0" runningLevel="0" bodyLevel="0.3" selected_paint_job="2" race_counter="0" total_race_time="0" total_distance="0" carName="Kestrel" paint_jobs="true false true false" selected_colors="0 3 7 1">
                <stock acceleration="15" deceleration="28" topSpeed="125" maxTurnAngle="6" maxPistonCapacity="8" />
                <tuned acceleration="18" deceleration="31" topSpeed="155" maxTurnAngle="10" maxPistonCapacity="11" />
                <RunningLevel>0</RunningLevel>
              </PlayerCarTuning>
              <PlayerCarTuning xsi:nil="true" />
              <PlayerCarTuning xsi:nil="true" />
              <PlayerCarTuning xsi:nil="true" />
              <PlayerCarTuning xsi:nil="true" />
              <PlayerCarTuning xsi:nil="true" />
              <PlayerCarTuning xsi:nil="true" />
              <PlayerCarTuning xsi:nil="true" />
              <PlayerCarTuning xsi:nil="true" />
              <PlayerCarTuning xsi:nil="true" />
            </playerCars>
          </playerCars>
          <playerSetup music_volume="0" effect_volume="0.8" swipe_control="1" />
          <playerStat races_before_buy_newcar="4" friendRecordsBeaten="1" />
          <CurrentMissons>
            <MissionXML task="overtake" condition="2" condition_value="0" goal_value="20" missionText="Overtake 20 cars!" templateIndex="5" current_value="7">
              <stats races="1" time="0" overtakes="7" nearmiss="0" distance="0" tickets="0" coins="0" hits="0" screwdriver="0" laneswitches="0" pit_lane_used="0" black_car_hit="0" />
            </MissionXML>
            <MissionXML task="distance" condition="8" condition_value="3" goal_value="5000" missionText="Drive!" templateIndex="18" current_value="1093">
              <stats races="2" time="0" overtakes="0" nearmiss="0" distance="1000" tickets="0" coins="0" hits="0" screwdriver="0" laneswitches="0" pit_lane_used="0" black_car_hit="0" />
            </MissionXML>
            <MissionXML xsi:nil="true" />
          </CurrentMissons>
          <completedMissionsCount>2</completedMissionsCount>
          <lastMissionsAdded>9</lastMissionsAdded>
          <dailyReward consecutiveDays="3" lastGameLaunchTime="638512272000000000" />
          <nightRace nightRace="false" selectedCar="21" seed="739020" attemptsToday="2" overtakesToday="40" completedToday="1" lastRaceCompletedTime="638512380000000000" existsLastRaceTime="false" />
          <tutorialData newCarID="2" newCar="true" levelUp="false" nextTuningPage="3" nextTuning="true">
            <SuccessTuningSwipe>
              <int>11</int>
              <int>21</int>
            </SuccessTuningSwipe>
          </tutorialData>
        </profile>
        """;
}
