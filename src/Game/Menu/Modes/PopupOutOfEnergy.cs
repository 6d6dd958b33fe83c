namespace Townwatch.Menu;

/// <summary>Tells how long the next point of random-mode energy takes, and what a match costs.</summary>
public sealed class PopupOutOfEnergy : BasePopup
{
    Label txtTimeCooldown = null!;
    LocalizedText txtExtra = null!;
    Element refill = null!;

    protected override Element Layout()
    {
        var btnOk = Button("menu_ok_btn", Tone.Confirm).Named("Ok");
        lCloseBtn.Add(btnOk);
        return Dialog("uitext_out_of_energy_title",
            Icon("energy", 140),
            refill = Column(gap: 24,
                Body("uitext_out_of_energy_next"),
                Pill(Icon("clock", 52), txtTimeCooldown = Literal("", Sizes.HeadingText).Width(130).Named("EnergyCountdown"))),
            Caption("uitext_out_of_energy_cost", 0).Bind(out txtExtra),
            btnOk).Width(760);
    }

    protected override void OnStart()
    {
        base.OnStart();
        txtExtra.SetParameters(ConfigManager.instance.GetConfig<GeneralConfig>().random_mode_energy_cost_play_stage);
        MenuSignals.EverySecond().Subscribe(_ => txtTimeCooldown.Text = EnergyClock.Countdown).AddTo(this);

        // A full store gains nothing, so the countdown would stand at 00:00: as on the random tab, it shows only while a
        // point is on its way.
        CurrencyController.GetCurrencyEnery().Subscribe(energy => refill.SetActive(energy < EnergyClock.MaxEnergy)).AddTo(this);
    }
}
