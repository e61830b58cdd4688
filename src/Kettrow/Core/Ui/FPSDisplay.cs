/*
 * Adds up each frame's rate and counts the frames until the interval has run out, then shows the
 * mean in the text, coloured by speed, and starts the next interval. Start finds the text and sets
 * the first interval; without a text the counting goes on unseen.
 */
using System.Globalization;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;

namespace Kettrow.Core;

/// <summary>Frames per second, averaged over half a second.</summary>
public sealed class FPSDisplay : Component
{
    public static readonly Color Warning = new(1f, 0.92156863f, 0.015686275f);

    public Text? txtFPS;
    public float updateInterval = 0.5f;
    public float accum;
    public int frames;
    public float timeleft;

    protected override void Start()
    {
        txtFPS ??= GetComponent<Text>();
        if (txtFPS != null)
        {
            txtFPS.FontSize = 40;
        }

        timeleft = updateInterval;
    }

    protected override void Update()
    {
        var dt = Engine.Time.DeltaTime;
        if (dt <= 0f)
        {
            // Paused: no frame time to divide by.
            return;
        }

        timeleft -= dt;
        // Dividing the time scale by the scaled frame time gives the real rate: at scale 2, a
        // frame of 1/60 s counts as 1/30 s and still yields 60.
        accum += Engine.Time.TimeScale / dt;
        frames++;
        if (timeleft > 0f)
        {
            return;
        }

        // frames is at least 1 here, as it was raised just above.
        var rate = accum / frames;
        if (txtFPS != null)
        {
            txtFPS.Content = string.Format(CultureInfo.InvariantCulture, "{0:F2} FPS", rate);
            // Below 10 is red, from 10 to just under 30 the warning colour, from 30 white.
            txtFPS.Color = rate < 10f ? Color.Red : rate < 30f ? Warning : Color.White;
        }

        accum = 0f;
        frames = 0;
        timeleft = updateInterval;
    }
}
