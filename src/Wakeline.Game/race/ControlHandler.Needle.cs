namespace Wakeline.Game.Race;

// The needle's per-frame behaviour in each gear and during the free sweep.
public sealed partial class ControlHandler
{
    /// <summary>The needle's behaviour for one frame in gear <paramref name="val"/>.</summary>
    public void Gear(int val)
    {
        switch (val)
        {
            case (int)GEAR_STATES.START:
                GearStart();
                break;
            case (int)GEAR_STATES.FIRST:
                GearShifted(1, 0.2f, speedVal5, speedVal1, ref isGearFirst, 0.6f);
                break;
            case (int)GEAR_STATES.SECOND:
                GearShifted(2, 0.3f, speedVal5, speedVal1, ref isGearSecond, 0.67f);
                break;
            case (int)GEAR_STATES.THIRD:
                GearShifted(3, 0.4f, speedVal4, speedVal1, ref isGearThird, 0.75f);
                break;
            case (int)GEAR_STATES.FOURTH:
                // The last gear never turns the button red: there is nothing left to shift to.
                GearShifted(4, 0.4f, speedVal5, speedVal2, ref isGearFourth, float.PositiveInfinity);
                break;
        }
    }

    void GearStart()
    {
        // Until the launch the moment to hit is the launch itself, on its own window; from then
        // on marker 0 shows the first shift's.
        Show(LaunchMark, !isAcclOff);
        SetMark(0, isAcclOff);
        if (isAcceleratorOff)
            return;
        if (isOn && pointerPosition < 1f)
            MoveNeedle(speedVal3);
        else if (isAcceleratePressed && pointerPosition > 0f)
            MoveNeedle(-speedVal3);
        SetGearSprite(pointerPosition > 0.6f);
    }

    // After a shift the needle drops fast to the gear's line, then climbs slowly to the right end.
    void GearShifted(int gear, float dropLine, float dropStep, float riseStep, ref bool latch, float redAbove)
    {
        SetMark(gear - 1, false);
        if (gear < (int)GEAR_STATES.FOURTH)
            SetMark(gear, true);
        if (_firstRace)
        {
            if (gear == (int)GEAR_STATES.FIRST)
                SetHint(1, false);
            else if (gear == (int)GEAR_STATES.THIRD)
                SetHint(2, false);
        }
        if (pointerPosition > dropLine && !latch)
        {
            MoveNeedle(-dropStep);
        }
        else if (pointerPosition < 1f)
        {
            latch = true;
            MoveNeedle(riseStep);
        }
        SetGearSprite(pointerPosition > redAbove);
    }

    /// <summary>The free sweep between the launch's settling and the next gear press.</summary>
    public void MovePointer()
    {
        if (pointerPosition < 1f)
        {
            MoveNeedle(speedVal2);
            if (pointerPosition > 0.5f)
                SetGearSprite(red: true);
        }
        else if (pointerPosition > 0f && isAcceleratePressed)
        {
            MoveNeedle(-speedVal2);
        }
        if (pointerPosition > 0.8f)
            SetGearSprite(red: true);
    }

    /// <summary>Work out the gauge fraction from the needle's position and place the needle on screen.</summary>
    public void SetStrikePosition()
    {
        pointerPosition = (strikePointerPosition + GaugeHalfWidth) / GaugeWidth;
        if (!strikeObject)
            return;
        var t = strikeObject!.transform;
        var p = t.localPosition;
        t.localPosition = new Vector3(strikePointerPosition, p.Y, p.Z);
        if (!strikeObject.activeSelf)
            strikeObject.SetActive(true);
    }

    void MoveNeedle(float delta)
    {
        strikePointerPosition += delta;
        SetStrikePosition();
    }

    void SetGearSprite(bool red)
    {
        if (_gearImage)
            _gearImage!.sprite = red ? BtnGearRed : BtnGearGreen;
    }
}
