/*
 * Pairs a success and a failure callback for each of the four tracking reports; when
 * NetworkManager is off it drops the report and calls neither.
 */
namespace Kettrow.Services;

/// <summary>Receives the tracking client's results; <c>data</c> is the finished transfer.</summary>
public interface INetworkHandler
{
    void OnWinLoseTrackingOk(object data);

    void OnWinLoseTrackingFail(object data);

    void OnWeaponUsedTrackingFail(object data);

    void OnWeaponUsedTrackingOk(object data);

    void OnGoldpackBoughtTrackingFail(object data);

    void OnGoldpackBoughtTrackingOk(object data);

    void OnWeaponBoughtTrackingFail(object data);

    void OnWeaponBoughtTrackingOk(object data);
}
