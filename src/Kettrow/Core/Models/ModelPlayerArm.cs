namespace Kettrow.Core.Models;

/// <summary>Owned guns, saved in "guns.txt". <see cref="ListModelGun"/> and <see cref="ListGunType"/> are in step.</summary>
public class ModelPlayerArm
{
    public List<ModelGun> ListModelGun;
    public List<PLAYER_ARMS> ListGunType;

    /// <summary>Slot 0 is always SWORD (0); slots 1 and 2 hold a <see cref="PLAYER_ARMS"/> value or -1 when empty.</summary>
    public int[] IDArmEquiped;

    /// <summary>For the file reader only: the members stay unset until the file fills them.</summary>
    public ModelPlayerArm()
    {
        ListModelGun = null!;
        ListGunType = null!;
        IDArmEquiped = null!;
    }

    /// <summary>The arms of a new game: the bow, owned and in slot 1.</summary>
    public ModelPlayerArm(string defaultData)
    {
        _ = defaultData;
        IDArmEquiped = [(int)PLAYER_ARMS.SWORD, (int)PLAYER_ARMS.BOW, -1];
        ListGunType = [PLAYER_ARMS.BOW];
        ModelGun bow = DataManager.OnGetModelGunDefault(PLAYER_ARMS.BOW)!;
        bow.equipState = 1;
        ListModelGun = [bow];
    }

    /// <summary>Shares the source's lists and copies its slots.</summary>
    public ModelPlayerArm(ModelPlayerArm source)
    {
        ListModelGun = source.ListModelGun;
        ListGunType = source.ListGunType;
        IDArmEquiped = [(int)PLAYER_ARMS.SWORD, source.IDArmEquiped[1], source.IDArmEquiped[2]];
    }
}
