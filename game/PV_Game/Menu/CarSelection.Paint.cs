using Pitvane.Engine;

public sealed partial class CarSelection
{
    private Car? SelectedCar => selected >= 0 && selected < cars.Count ? cars[selected] : null;

    private PlayerCarTuning? SelectedRecord()
    {
        var id = SelectedCar?.tuning?.ID;
        return id is null ? null : Profile.Instance?.data.playerCars.Get(id.Value);
    }

    // Choices are saved only when they change the record: a redraw of the garage re-applies them without a save.

    /// <summary>Shows paint job <paramref name="mat_index"/> on the selected car; with saving it becomes its owned, chosen job.</summary>
    public void SetCarMaterial(int mat_index, bool saveProfile)
    {
        var car = SelectedCar;
        var tuning = car?.tuning;
        if (car is null || tuning is null || mat_index < 0 || mat_index >= tuning.selectablePaint.Count) return;
        if (!car.isCustom && Body(car) is { } body) CarBodyPaint.ApplyJob(body, tuning, mat_index);
        if (!saveProfile) return;
        var record = SelectedRecord();
        if (record is null || (record.selected_paint_job == mat_index && record.paint_jobs[mat_index])) return;
        record.selected_paint_job = mat_index;
        record.paint_jobs[mat_index] = true;
        Profile.Save();
    }

    /// <summary>Paints the selected car's body and stores the colour for its current paint job.</summary>
    public void SetCarColor(int color_index)
    {
        var car = SelectedCar;
        var tuning = car?.tuning;
        if (car is null || tuning is null) return;
        if (!car.isCustom && Body(car) is { } body) CarBodyPaint.ApplyColour(body, tuning, color_index);
        var record = SelectedRecord();
        if (record is null || record.selected_colors[record.selected_paint_job] == color_index) return;
        record.selected_colors[record.selected_paint_job] = color_index;
        Profile.Save();
    }

    /// <summary>The index of the body's colour among the car's colours; 0 for the custom car or an unknown colour.</summary>
    public int GetCarColorIndex()
    {
        var car = SelectedCar;
        if (car is null || car.isCustom || car.tuning is null || Body(car) is not { } body) return 0;
        var colour = body.GetColor(Material.ColorId);
        var index = Array.IndexOf(car.tuning.carColors, colour);
        return index < 0 ? 0 : index;
    }

    /// <summary>Stores the colour shown on the body as the selected car's colour (nothing for the custom car).</summary>
    public void SaveShopCarColorInProfile()
    {
        if (StoreShopCarColor()) Profile.Save();
    }

    /// <summary>The same without saving; true when the record changed.</summary>
    public bool StoreShopCarColor()
    {
        var car = SelectedCar;
        if (car is null || car.isCustom) return false;
        var record = SelectedRecord();
        if (record is null) return false;
        var index = GetCarColorIndex();
        if (record.selected_colors[record.selected_paint_job] == index) return false;
        record.selected_colors[record.selected_paint_job] = index;
        return true;
    }
}
