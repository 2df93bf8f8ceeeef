/*
 * Stays hidden until ErrorController appends a report, and hides again when its close button is
 * clicked.
 */
using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;

namespace Sonvale.Screens.Errors;

/// <summary>Shows raw reports, one under the other, in a scene that has no message box.</summary>
public sealed partial class ErrorPanel : Canvas
{
    public ErrorPanel()
        : base("Error panel")
    {
        Order = CanvasOrder.MessageBox;
        IsActive = false;
        Add(new Dim());
        Add(
            new Card(height: 800)
            {
                Children =
                {
                    txtErrorMessage,
                    new RoundButton(Icons.Close, OnBtnClosePnlError) { AnchoredPosition = new(0, -270) },
                },
            }
        );
    }

    public void Append(string report)
    {
        IsActive = true;
        // Closing leaves the text as it is, so the next report lands below those already there,
        // after a line break.
        txtErrorMessage.Text += "\n" + report;
    }

    public void OnBtnClosePnlError() => IsActive = false;
}
