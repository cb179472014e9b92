namespace StandInServer;

public sealed partial class StandInData
{
    public sealed partial class Student
    {
        /// <summary>
        /// The public id of the student's registration on the course: each registration has its own.
        /// The first course's is the student's "public_id", a hub course's the one it names; any
        /// other course's is made from the two.
        /// </summary>
        public string PublicIdOn(string mnemonic)
        {
            if (mnemonic.Length == 0 || (Courses.Count > 0 && Courses[0] == mnemonic)) return PublicId;
            return HubCourses.FirstOrDefault(c => c.Mnemonic == mnemonic && c.PublicId.Length > 0)?.PublicId ?? PublicId + "-" + mnemonic;
        }

        /// <summary>The mnemonics of every course the student is registered on, the hub's included.</summary>
        public IEnumerable<string> RegisteredCourses => Courses.Concat(HubCourses.Select(c => c.Mnemonic)).Distinct();

        /// <summary>The public ids of all the student's registrations.</summary>
        public IEnumerable<string> PublicIds => RegisteredCourses.Select(PublicIdOn).Prepend(PublicId).Where(p => p.Length > 0).Distinct();

        public bool Holds(string publicId) => publicId.Length > 0 && PublicIds.Contains(publicId);

        /// <summary>The course of the registration with this public id; none when it is not one of the student's.</summary>
        public string? CourseOf(string publicId) =>
            publicId == PublicId ? Courses.FirstOrDefault() : RegisteredCourses.FirstOrDefault(c => PublicIdOn(c) == publicId);
    }
}
